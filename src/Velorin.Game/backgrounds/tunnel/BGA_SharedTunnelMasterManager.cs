/*
 * Turns the player's health into camera width and speed, and supplies the time that the tunnel's
 * moving parts share. Each update first settles ManagedDeltaTime, then derives the health share,
 * sets the camera and its loop from it and advances the glow clock. The first run hooks the
 * animation's miss, pause and play events and starts the fade-in.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Flies through the tunnel, wider and faster as health is lost, and keeps the clock of its glow.</summary>
public sealed partial class BGA_SharedTunnelMasterManager : CSingleton<BGA_SharedTunnelMasterManager>
{
    public Texture? mainTexOverride;
    public bool isPausing;
    public required Color originalFogColor;
    public float cameraLoopCycleTime = 4;
    public float cameraMoveSpeedMin = 1;
    public float cameraMoveSpeedMax = 1.25f;
    public float cameraFovMin = 70;
    public float cameraFovMax = 120;

    /// <summary>0 at full health, 1 from half health down.</summary>
    public float speedLerpPercentage;
    public float glowFlashFreq = 16;
    public required Camera BGACamera;
    public required BGA_SharedTunnelCameraLoop cameraMoveLoopScript;
    public required CMP_BGAnim bgAnimScript;

    private CMapPlayer mapPlayer = null!;
    private float managedTime;

    /// <summary>This frame's seconds; 0 while the play is paused.</summary>
    public float ManagedDeltaTime { get; private set; }

    /// <summary>
    /// The ??= by which a piece supplies its copy yields the assigned value, not the stored one, so
    /// WithOverride must change and return that same material for the pieces to share it.
    /// </summary>
    public Material? OpaqueTunnelSharedMaterial { get; set => field = WithOverride(value); }

    public Material? GlowTunnelSharedMaterial { get; set => field = WithOverride(value); }

    public void SetHPpercentage(float value) => speedLerpPercentage = value;

    protected override void OnFirstRun()
    {
        bgAnimScript.onMiss += StartTakeDamageOnce;
        bgAnimScript.onPause += BgAnimScript_onPause;
        bgAnimScript.onPlay += BgAnimScript_onPlay;
        mapPlayer = CMapPlayer.Instance;
        // The map's value replaces whatever the field was set to, so the map must be loaded by
        // now.
        glowFlashFreq = mapPlayer.m_mapAsset!.m_barPerMin;
        Shader.Globals.Set(TunnelShaders.DamageColorShare, 0);
        Run(Open());
    }

    protected override void OnUpdate()
    {
        ManagedDeltaTime = isPausing ? 0 : Clock.Delta;
        // With 75 of 100 health this gives 0.5, hence a view of 95 degrees and a speed of 1.125 by
        // the default limits; 40 of 100 gives 1.2, clamped to 1.
        speedLerpPercentage = MathX.Clamp01((1 - (float)mapPlayer.m_hp / mapPlayer.m_hp_max) * 2);
        BGACamera.FieldOfView = MathX.Lerp(cameraFovMin, cameraFovMax, speedLerpPercentage) + BGACameraFOVoffset;
        cameraMoveLoopScript.originalLoopCycleTime = cameraLoopCycleTime;
        cameraMoveLoopScript.speedMultiplier = MathX.Lerp(cameraMoveSpeedMin, cameraMoveSpeedMax, speedLerpPercentage);
        // Wrapping at a full turn keeps the number small, and the sine in the light shader runs on
        // without a jump.
        managedTime = (managedTime + ManagedDeltaTime * glowFlashFreq) % MathF.Tau;
        Shader.Globals.Set(TunnelShaders.ManagedTime, managedTime);
    }

    private void BgAnimScript_onPause() => isPausing = true;

    private void BgAnimScript_onPlay() => isPausing = false;

    private Material? WithOverride(Material? material)
    {
        material?.Texture = mainTexOverride ?? material.Texture;
        return material;
    }
}
