/*
 * Signing in runs from Authenticate through the platform's sign-in to Conclude, where TakeUpSave
 * settles whose save is in use before the caller hears the result. Success therefore means that
 * the sign-in and the save step both succeeded. Logout goes the other way: it has the save written
 * to the remote side first, and signs out in the callback of that write.
 */
using Velorin.Engine.Social;

namespace Velorin.Game.Online;

/// <summary>Signs the player in to the platform's game service and out of it, and keeps the save with its owner.</summary>
public static class CGooglePlayGameMgr
{
    internal const string SyncingText = "_wait_gpg_syncing_save";

    public static void SetUp() => getPlayGamesPlatform().SetUp(static () => CMultiLangMgr.Language.ToString());

    public static bool isAuthenticated() => GetUser() is not null;

    public static SignedInPlayer? GetUser() => getPlayGamesPlatform().Player;

    public static IGameService getPlayGamesPlatform() => App.Host.GameService;

    /// <param name="blocked">The player waits behind a box and may be asked who they are; otherwise nothing is shown.</param>
    /// <param name="loadSave">Binds the save to the player. A change of player does so in any case.</param>
    public static void Authenticate(Action<bool>? act, bool blocked, bool loadSave)
    {
        SetUp();
        // A player who is already signed in gets past this without a network, since only a new
        // sign-in asks for one.
        if (!isAuthenticated() && !RequireNetwork(blocked))
        {
            act?.Invoke(false);
            return;
        }

        // Null when not blocked. The using in Conclude accepts that, and TakeUpSave reads it as
        // the sign that nothing may be shown.
        var wait = blocked ? HeldBox.Waiting("_wait_gpg_logining") : null;
        if (isAuthenticated())
        {
            Conclude(signedIn: true);
        }
        else
        {
            getPlayGamesPlatform().SignIn(silently: !blocked, Conclude);
        }

        void Conclude(bool signedIn)
        {
            using (wait)
            {
                Log.Info(signedIn ? "Signed in to the game service." : "Not signed in to the game service.");
                bool succeeded = signedIn && TakeUpSave(wait, loadSave);
                act?.Invoke(succeeded);
            }
        }
    }

    public static void Logout(Action<bool>? act, bool blocked)
    {
        if (!RequireNetwork(blocked))
        {
            act?.Invoke(false);
            return;
        }

        var wait = HeldBox.Waiting("_wait_gpg_logouting");
        // Signing out waits for this callback because the save has to be written while its owner
        // is still signed in. The outcome handed to the callback is not looked at.
        CGlobalMgr.NetworkSave.Save(ENetworkSource.REMOTE, ENetworkSaveAction.WRITE_BLOCK, showError: true, _ =>
        {
            using (wait)
            {
                getPlayGamesPlatform().SignOut();
                act?.Invoke(!isAuthenticated());
            }

            SetUp();
        });
    }

    private static bool RequireNetwork(bool tellPlayer)
    {
        bool connected = CNetwork.isNetworkConnected();
        if (!connected && tellPlayer)
        {
            Prompt.Tell(CNetwork.ErrorText);
        }

        return connected;
    }

    private static bool TakeUpSave(HeldBox? wait, bool loadSave)
    {
        string playerId = GetUser()!.Id;
        if (SaveSets.BelongsToAnother(playerId))
        {
            // The service cookies belong to the earlier player, so they go before the save changes
            // hands, even if the switch then fails.
            CGlobalMgr.Server.ResetCookie();
            if (!SaveSets.SwitchTo(playerId))
            {
                return false;
            }
        }
        else if (!loadSave)
        {
            return true;
        }

        bool blocked = wait is not null;
        bool bound = false;
        wait?.SetText(SyncingText);
        var action = blocked ? ENetworkSaveAction.READ : ENetworkSaveAction.READ_DEFER;
        // The answer is returned as soon as Load returns, so only a callback made by then can turn
        // it true.
        CGlobalMgr.NetworkSave.Load(ENetworkSource.LOCAL_OR_REMOTE, action, blocked, read => bound = read == ENetworkSaveResult.SUCCEED);
        return bound;
    }
}
