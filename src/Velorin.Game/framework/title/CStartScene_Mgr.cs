using static Velorin.Game.Framework.EStartSceneState;

namespace Velorin.Game.Framework;

/// <summary>The title scene's controller: switches between the title, the settings and the credits, and asks before quitting.</summary>
public sealed class CStartScene_Mgr : CSingleton<CStartScene_Mgr>
{
    public const string RootName = "StartUpRoot";
    public const string SettingFlag = "Title2Setting";
    public const string CreditFlag = "Title2Credit";

    public static readonly Vector3 SettingPosition = new(-1920, -1917, 0);

    public required CStartUp_Setting setting;
    public required Animator m_anim;
    public required CUI_Button backToTitleConfirmButton;
    public required AudioClip FX;
    public required Label versionText;

    private EStartSceneState _state;
    private CUI_MessageBox? quitMessageBox;

    /// <summary>The scene is ready, and the cover has been asked to fade out.</summary>
    public bool setUpEnd { get; private set; }

    public EStartSceneState SceneState
    {
        get => _state;
        set
        {
            if (value != _state)
            {
                setState(value);
            }
        }
    }

    public void setState(EStartSceneState stateTo)
    {
        switch (_state, stateTo)
        {
            case (TITLE, SETTING):
                setting.Node.LocalPosition = SettingPosition;
                Open(SettingFlag);
                break;
            case (TITLE, CREDIT):
                Open(CreditFlag);
                break;
            case (_, TITLE):
                m_anim.SetBool(SettingFlag, false);
                m_anim.SetBool(CreditFlag, false);
                break;
            default:
                // One page never opens over another: the title's buttons can still be pressed while they slide away.
                return;
        }

        _state = stateTo;
    }

    protected override void OnWake()
    {
        versionText.Text = "Version: " + App.Version;
        backToTitleConfirmButton.onPressedEvent += () => SceneState = TITLE;
        CGlobalMgr.Loading.loadEnd(() => setUpEnd = true);
    }

    protected override void OnFirstRun() => Node.Require<AudioSource>().Play();

    protected override void OnUpdate()
    {
        if (quitMessageBox is null && setUpEnd && Keyboard.BackPressed)
        {
            quitMessageBox = Prompt.Ask("_mess_exit_confrim", yes: App.Quit, no: () => quitMessageBox = null);
        }
    }

    private void Open(string flag)
    {
        m_anim.SetBool(flag, true);
        CSFX_Mgr.Play(FX);
    }
}
