namespace Velorin.Game.Gameplay;

/// <summary>The chart author's preview: it plays a folder's text charts by itself, from any bar, and reads them again on request.</summary>
/// <param name="folder">Holds the setting, the three text charts and an Ogg file.</param>
public sealed partial class CStandAloneMapEditor(string folder) : Component
{
    private const float FirstBar = 0.01f;
    private const float LoopMarginSeconds = 0.5f;
    private const float ErrorSeconds = 5;

    private float errorTimer = ErrorSeconds;

    public string barNum { get; set; } = "0";

    public float lastBarInput { get; private set; }

    public float dropSpeed { get; private set; } = 1;

    /// <summary>All that went wrong in the latest reading, a line each.</summary>
    public string error { get; private set; } = "";

    private static CGlobalMgr.MapPlayer Record => CGlobalMgr.MapPlayer.get;

    /// <summary>The play controller, once it has its song.</summary>
    private static CMapPlayer? Player => CMapPlayer.g_instance is { _reference.m_audioSource.Clip: not null } player ? player : null;

    public void go()
    {
        reloadTxt();
        if (float.TryParse(barNum, System.Globalization.CultureInfo.InvariantCulture, out float bar) && float.IsFinite(bar))
        {
            lastBarInput = bar > 0 ? bar : FirstBar;
            Player?.play(lastBarInput);
        }
    }

    public void setMode()
    {
        var mode = Record.m_mode;
        mode.LAuto = mode.RAuto = mode.PAuto = true;
        mode.Narrow = 100;
        mode.Bleed = false;
        mode.speed = mode.Ospeed = dropSpeed;
    }

    protected override void OnFirstRun()
    {
        Stage.Keep(Node);
        if (!CGlobalMgr.SaveMgr.Load())
        {
            CGlobalMgr.SaveMgr.Renew();
        }

        CGlobalMgr.SaveMgr.saveData.Setting.Calibration = 0;
        CGlobalMgr.SaveMgr.Save();
        Record.m_asset = new CMapAsset { m_barPerMin = 30 };
        reloadTxt();
        Restart();
    }

    protected override void OnUpdate()
    {
        // The pause menu leads to song selection, which the tool does not have.
        CMP_RegionSystem.InstanceNode?.Active = false;
        if (Player is { _reference.m_audioSource: { IsPlaying: true } song } player && song.Time >= song.Clip!.Length - LoopMarginSeconds)
        {
            player.m_mapAsset = Record.m_asset;
            player.play(FirstBar);
        }

        if (!Keyboard.WantsText)
        {
            ReadShortcuts();
        }
        else if (Keyboard.WasPressed(KeyCode.Enter))
        {
            go();
        }

        errorTimer += Clock.Delta;
        DrawControls();
    }

    private void ReadShortcuts()
    {
        if (Keyboard.WasPressed(KeyCode.Backspace))
        {
            Restart();
        }
        else if (Keyboard.WasPressed(KeyCode.R))
        {
            reloadTxt();
        }
        else if (Keyboard.WasPressed(KeyCode.G))
        {
            go();
        }
        else if (Keyboard.WasPressed(KeyCode.Space) && Player is { } player)
        {
            player.m_isPlaying = !player.m_isPlaying;
        }
    }

    private void Restart()
    {
        setMode();
        Stage.Load(SceneNames.Play);
    }

    private void ChangeSpeed(int tenths)
    {
        dropSpeed = Math.Max(MathF.Round(dropSpeed * 10) + tenths, 1) / 10;
        Record.m_mode.speed = Record.m_mode.Ospeed = dropSpeed;
    }

    private void Complain(string text) => (error, errorTimer) = ($"{error}{text}\n", 0);
}
