using Velorin.Game.Online;

namespace Velorin.Game.Framework;

/// <summary>The first scene: loads the save and opens the title, or on the very first run asks for the language and signs in.</summary>
public sealed partial class CPrepareScene : Component
{
    public required Sprite enterStarUp;

    /// <summary>The first-run panel, with <see cref="Questions"/> on its root: built only when there is no save yet.</summary>
    public required Template panel;

    private static CSaveMgr<CSaveFactory2.SaveData> Saves => CGlobalMgr.SaveMgr;

    /// <summary>The audio buffer size of the player's setting, which the preferences hold.</summary>
    public static int StoredAudioBufferFrames => BufferFramesOf(new CSaveFactory2.PlayerSetting().AudioLatancy);

    /// <summary>Applies the stored audio buffer size. A change opens the device again, which stops every sound.</summary>
    public static void SetAudioLatancy()
    {
        int frames = BufferFramesOf(Saves.saveData.Setting.AudioLatancy);
        if (frames != AudioOutput.BufferFrames)
        {
            AudioOutput.Reset(frames);
        }
    }

    /// <summary>Signs in to the platform, which binds the save to the player's account.</summary>
    public void loadCloud() => CGooglePlayGameMgr.Authenticate(OnSignedIn, blocked: true, loadSave: true);

    /// <summary>Offers the tutorial.</summary>
    public void enterIntro()
    {
        SetAudioLatancy();
        Prompt.Ask("_mess_enter_intro", yes: () => PracticeCharts.PlayTutorial(Node), no: EnterTitle);
    }

    protected override void OnWake()
    {
        App.System.KeepAwake = true;
        App.TargetFrameRate = 60;
        CGooglePlayGameMgr.SetUp();
    }

    protected override void OnFirstRun()
    {
        if (!Saves.exist())
        {
            panel.Instantiate<Questions>(Node).Wire(this);
            return;
        }

        Run(LoadSave());
    }

    private Steps LoadSave()
    {
        // Read while the window opened, as a rule done by now.
        yield return CSaveFactory2.ReadingAhead;
        bool isLoaded = Saves.Load();
        SetAudioLatancy();
        if (isLoaded)
        {
            EnterTitle();
            VelorinGame.PrepareTitleAhead();
        }
        else
        {
            Prompt.Ask("_error_save_corrupted", yes: () => Prompt.Ask("_mess_save_recreate_confirm", RecreateSave, App.Quit), no: App.Quit);
        }
    }

    private static int BufferFramesOf(bool isLowLatency) => isLowLatency ? 256 : 512;

    private void RecreateSave()
    {
        Saves.Renew();
        Saves.Save();
        EnterTitle();
    }

    private void OnSignedIn(bool isBound)
    {
        if (isBound)
        {
            SetAudioLatancy();
            EnterTitle();
        }
        else
        {
            Prompt.Ask("_mess_sync_retry", yes: SignInAgain, no: StartAfresh, queue: true);
        }
    }

    private void SignInAgain()
    {
        CGooglePlayGameMgr.SetUp();
        loadCloud();
    }

    private void StartAfresh()
    {
        Saves.Save();
        enterIntro();
    }

    private void EnterTitle() => CGlobalMgr.StartUp.load(Node, bg: enterStarUp);
}
