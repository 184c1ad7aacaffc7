namespace Velorin.Game.Gameplay;

/// <summary>The controller of the play scene: it sets the chart up, runs the song clock and keeps the score.</summary>
public sealed partial class CMapPlayer(CMapPlayer.ReferenceAssignment reference) : CSingleton<CMapPlayer>
{
    public const string StartAnimation = "_anim_MapPlayer_start";
    public const string EndAnimation = "_anim_MapPlayer_end";

    private float lastPlayTime;

    /// <summary>The note speed factor: a note is on its way for 1 / (2 × this) bars.</summary>
    public static float DROP_SPEED { get; private set; } = 1;

    /// <summary>The number of judgeable notes of the running chart.</summary>
    public static int TOTAL_NOTES { get; private set; }

    public static bool EffectsEnabled { get; private set; }

    public ReferenceAssignment _reference => reference;

    /// <summary>The chart of the hub's record. Setting it applies a chart to the scene, at the present bar.</summary>
    public CMapAsset? m_mapAsset
    {
        get => CGlobalMgr.MapPlayer.get.m_asset;
        set
        {
            CGlobalMgr.MapPlayer.get.m_asset = value;
            setMapAsset(value);
            if (value is not null)
            {
                RespawnNotes();
            }
        }
    }

    public CMP_Mode m_mode { get; } = CGlobalMgr.MapPlayer.get.m_mode;

    /// <summary>The song's cover; null when the song has none or it failed to load.</summary>
    public Sprite? m_cover { get; private set; }

    /// <summary>The song has ended, or the health has run out.</summary>
    public bool isEnded { get; private set; }

    private static CSaveFactory2.PlayerSetting Setting => CGlobalMgr.SaveMgr.saveData.Setting;

    private AudioSource Song => _reference.m_audioSource;

    public void endGame()
    {
        if (!isEnded)
        {
            isEnded = true;
            EndPlay(playendGameAnim: true);
        }
    }

    /// <summary>Gives an event play up after game over, and shows its result.</summary>
    public void GameOverEventEndGame() => EndPlay(playendGameAnim: false);

    /// <summary>Plays the same chart again with the same modifiers.</summary>
    public void Retry(Sprite? loadingPicture) => CGlobalMgr.MapPlayer.load(m_mapAsset!.m_mapID, Node, background: loadingPicture);

    public void BackToSongSelection() => CGlobalMgr.FreePlay.load(Node, CGlobalMgr.FreePlay.get.pageType, background: m_cover);

    protected override void OnWake()
    {
        App.TargetFrameRate = Setting.Fps;
        EffectsEnabled = Setting.EnableEffect;
        StartClock();
        m_hp = m_mode.hp;
    }

    protected override void OnFirstRun() => Run(load());

    protected override void OnUpdate()
    {
        if (isEnded || Song.Clip is not { } clip)
        {
            return;
        }

        float position = Song.Time;
        if (position == clip.Length || (position == 0 && lastPlayTime > 0))
        {
            endGame();
        }

        lastPlayTime = position;
        if (!isEnded && m_isPlaying && Song.IsPlaying)
        {
            playUpdate();
        }
    }

    private void EndPlay(bool playendGameAnim)
    {
        _reference.m_bgAnim?.ended();
        _reference.m_bgAnim = null;
        Run(endGameCoroutine(playendGameAnim));
    }
}
