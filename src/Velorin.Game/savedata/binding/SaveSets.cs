namespace Velorin.Game.Saves;

/// <summary>Exchanges the records of the players who share this device.</summary>
internal static class SaveSets
{
    public static bool BelongsToAnother(string playerId) =>
        CGlobalMgr.SaveMgr.saveData.LocalData is { IsBound: true } account && account.googleId != playerId;

    /// <summary>
    /// Puts the current record away in its owner's set and takes out the player's, or a new one. The settings stay.
    /// False when the player's set holds someone else's record; a new record is current then.
    /// </summary>
    public static bool SwitchTo(string playerId)
    {
        var saves = CGlobalMgr.SaveMgr;
        var setting = saves.saveData.Setting;

        // On disk before the default files can be overwritten, or a crash would lose the outgoing player's progress.
        saves.Save(saves.saveData.LocalData.googleId!);
        saves.SaveAll();

        saves.Renew();
        bool isForeign = saves.exist(playerId) && saves.Load(playerId) && BelongsToAnother(playerId);
        if (isForeign)
        {
            Log.Warning("The save set of the signed-in player belongs to another account.");
            saves.Renew();
        }

        saves.saveData.Setting = setting;
        saves.Save(forceSave: true);
        return !isForeign;
    }
}
