using Velorin.Game.Online;

namespace Velorin.Game.Saves;

/// <summary>
/// Sees to it that the current record is that of the signed-in player. It has the shape of a cloud save, but the platform keeps
/// no copy: every account has a set of files on this device, and every call reports before it returns.
/// </summary>
public sealed class CNetworkSave<S>
    where S : CSaveDataBase
{
    private static CSaveMgr<CSaveFactory2.SaveData> Saves => CGlobalMgr.SaveMgr;

    private static CSaveFactory2.LocalData Account => Saves.saveData.LocalData;

    public void Init() => CGooglePlayGameMgr.SetUp();

    public bool isAvaliable() => CGooglePlayGameMgr.isAuthenticated();

    /// <summary>Binds an unbound record to the signed-in player, or exchanges another player's record for this one's.</summary>
    public void InitSaveData(DNetworkSaveResult? result)
    {
        Log.Info("ini save");
        var outcome = CGooglePlayGameMgr.GetUser() is { } player ? Bind(player.Id) : ENetworkSaveResult.NOT_AVAILABLE;
        result?.Invoke(outcome);
    }

    public void Load(ENetworkSource source, ENetworkSaveAction actionType, bool showError, DNetworkSaveResult? result)
    {
        bool isOwn = CGooglePlayGameMgr.GetUser() is { } player && Account.googleId == player.Id;
        using (actionType == ENetworkSaveAction.READ ? HeldBox.Waiting(CGooglePlayGameMgr.SyncingText) : null)
        {
            if (!isOwn)
            {
                InitSaveData(outcome => isOwn = outcome == ENetworkSaveResult.SUCCEED);
            }
        }

        result?.Invoke(isOwn ? ENetworkSaveResult.SUCCEED : ENetworkSaveResult.FAIL);
    }

    /// <summary>Succeeds at once: the save manager's files are all there is to write.</summary>
    public void Save(ENetworkSource source, ENetworkSaveAction actionType, bool showError, DNetworkSaveResult? result) =>
        result?.Invoke(ENetworkSaveResult.SUCCEED);

    /// <summary>Does nothing: no read ever leaves a remote record to be merged.</summary>
    public void CompleteLoad() { }

    private static ENetworkSaveResult Bind(string playerId)
    {
        if (SaveSets.BelongsToAnother(playerId))
        {
            CGlobalMgr.Server.Reset();
            if (!SaveSets.SwitchTo(playerId))
            {
                return ENetworkSaveResult.FAIL;
            }
        }

        if (!Account.IsBound)
        {
            (Account.id, Account.token, Account.googleId) = ("", "", playerId);
            CGlobalMgr.Server.Reset();
        }

        Saves.saveData.Setting.AutoLoginGPG = true;
        Saves.Save();
        return ENetworkSaveResult.SUCCEED;
    }
}
