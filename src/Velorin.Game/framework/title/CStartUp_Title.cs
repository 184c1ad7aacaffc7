/*
 * Shows either the sign-in or the sign-out button and runs the steps behind them. Each step
 * reports through a callback, which Reported turns into a wait, so the routines read from top to
 * bottom. Routines that may outlast the scene run on CGlobalMgr, and Refresh therefore checks that
 * this panel is still alive.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Framework;

/// <summary>The title's panel for signing in to and out of the platform's game service.</summary>
public sealed class CStartUp_Title(CUI_Button gpglogin, CUI_Button gpglogout) : Component
{
    private const int FramesBetweenRefreshes = 10;

    protected override void OnWake()
    {
        CGooglePlayGameMgr.SetUp();
        gpglogin.onPressedEvent += SignIn;
        gpglogout.onPressedEvent += AskToSignOut;
        Refresh();
        Run(AutoSyncTip());
    }

    protected override void OnUpdate()
    {
        // The sign-in state is polled, so a change made elsewhere also reaches the buttons.
        if (Clock.Frame % FramesBetweenRefreshes == 0)
        {
            Refresh();
        }
    }

    /// <summary>Starts a step that reports through a callback, and waits for the report, whatever it says.</summary>
    private static Wait Reported(Action<Action> start)
    {
        // The flag keeps a report that arrives before the waiting begins; a step that never
        // reports would hold its routine for good.
        bool hasReported = false;
        start(() => hasReported = true);
        return Wait.Until(() => hasReported);
    }

    private Steps AutoSyncTip()
    {
        yield return Wait.EndOfFrame;
        if (CGlobalMgr.SaveMgr.saveData.Setting.AutoLoginGPG && !CGooglePlayGameMgr.isAuthenticated())
        {
            // The player may press start and leave the scene meanwhile.
            CGlobalMgr.get.Run(SignInQuietly());
        }
    }

    /// <summary>
    /// Results are ignored: each step starts once the one before has reported, even if that one
    /// failed. The load comes before the save.
    /// </summary>
    private Steps SignInQuietly()
    {
        const ENetworkSource source = ENetworkSource.LOCAL_OR_REMOTE;
        yield return Reported(done => CGooglePlayGameMgr.Authenticate(_ => done(), blocked: false, loadSave: true));
        yield return Reported(done => CGlobalMgr.NetworkSave.Load(source, ENetworkSaveAction.READ_DEFER, showError: false, _ => done()));
        yield return Reported(done => CGlobalMgr.NetworkSave.Save(source, ENetworkSaveAction.WRITE, showError: false, _ => done()));
        Refresh();
    }

    private void SignIn() => CGooglePlayGameMgr.Authenticate(
        _ =>
        {
            CGlobalMgr.Server.ResetCookie();
            Refresh();
        },
        blocked: true,
        loadSave: true);

    private void AskToSignOut()
    {
        // The button can be some frames out of date, so the state is asked again.
        if (CGooglePlayGameMgr.isAuthenticated())
        {
            Prompt.Ask("_mess_logout_confrim", yes: () => CGlobalMgr.get.Run(SignOut()));
        }
    }

    /// <summary>
    /// The uploads come before the logouts, while the player is still signed in. The server's work
    /// is stopped and reset before the platform's logout, and the wait box stays up until that has
    /// reported.
    /// </summary>
    private Steps SignOut()
    {
        var server = CGlobalMgr.Server;
        var waitBox = CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString("_wait_gpg_logouting"));
        yield return Reported(done => server.UploadRecordWithCB(askRetryIfFailed: true, mapid: null, _ => done()));
        yield return Reported(done => server.UploadPlayerInfoWithCB(askRetryIfFailed: true, getRecord: false, _ => done()));
        yield return Reported(done => server.LogoutK7IDWithCB(_ => done()));
        yield return Reported(done => server.LogoutVelorinWithCB(_ => done()));
        server.StopAllWork();
        server.Reset();
        yield return Reported(done => CGooglePlayGameMgr.Logout(_ => done(), blocked: true));
        waitBox.Dismiss();
        Refresh();
    }

    private void Refresh()
    {
        // Late callbacks can arrive after the scene has gone, when the buttons must not be
        // touched.
        if (this.IsAlive() && CGlobalMgr.get.page == CGlobalMgr.Page.TITLE)
        {
            gpglogout.Node.Active = CGooglePlayGameMgr.isAuthenticated();
            gpglogin.Node.Active = !gpglogout.Node.Active;
        }
    }
}
