/*
 * Runs the tunnel's colour changes as two routines. Open waits for the shared materials, clears
 * the damage state, sets the fog and fades the picture in. A miss starts a flash that throws rim,
 * fog, damage texture and field of view to their damage values and eases them back. Both routines
 * write the camera background and advance by ManagedDeltaTime, so a pause holds them where they
 * are.
 */
namespace Velorin.Game.Backgrounds;

// The fade-in and the flash at a miss, which may overlap.
public sealed partial class BGA_SharedTunnelMasterManager
{
    public Color rimColorOverrideOnTakeDamage = new(1, 0, 0);
    public Color fogColorOverideOnTakeDamage = Color.Black;
    public float rimColorRecoverTime = 2;
    public float fadeInTimeInSecond = 10;
    public Color fadeInFromColor = Color.Black;

    /// <summary>The shape of the jolt in the field of view over a flash.</summary>
    public required Curve BGACameraFOVoffsetCurve;

    private float BGACameraFOVoffset;
    private bool needRestartTakeDamageCoroutine;

    public bool takeDamageisLocking { get; private set; }

    /// <summary>
    /// Null until the first opaque piece has handed its material over, so nothing may read it
    /// before then.
    /// </summary>
    private Material Walls => OpaqueTunnelSharedMaterial!;

    private Steps Open()
    {
        // The pieces hand their materials over in their own first runs.
        yield return Wait.NextFrame;
        // Handing the rim its own colour leaves it unchanged; the call is needed to clear the
        // damage share and keywords, which are partly global. The next line replaces the
        // background passed here.
        ResetParam(Walls.GetColor(TunnelShaders.RimColor), BGACamera.Background);
        SetFog(originalFogColor);
        yield return Wait.For(fadeGlobalTintFromBlackToWhite());
    }

    private Steps fadeGlobalTintFromBlackToWhite()
    {
        Shader.Globals.SetKeyword(TunnelShaders.TintKeyword, true);
        Shader.Globals.Set(TunnelShaders.Tint, fadeInFromColor);
        var background = BGACamera.Background;
        for (float time = 0; time < fadeInTimeInSecond; time += ManagedDeltaTime)
        {
            setTintColor(time / fadeInTimeInSecond, background);
            yield return Wait.NextFrame;
        }

        // The loop stops before the share reaches 1, so the exact end colours are set here. A fade
        // time of 0 skips the loop and its division.
        setTintColor(1, background);
        Shader.Globals.SetKeyword(TunnelShaders.TintKeyword, false);
    }

    /// <summary>
    /// The shader multiplies the walls and lights by the tint, but the camera background needs the
    /// same blend done by hand, or it would stand out behind them.
    /// </summary>
    private void setTintColor(float share, Color background)
    {
        Shader.Globals.Set(TunnelShaders.Tint, Color.Lerp(fadeInFromColor, Color.White, share));
        BGACamera.Background = Color.Lerp(fadeInFromColor, background, share);
    }

    private void SetFog(Color fog)
    {
        Walls.Set(TunnelShaders.FogColor, fog);
        BGACamera.Background = fog;
    }

    /// <summary>
    /// A miss during a flash is ignored: it neither restarts nor lengthens the one that is running.
    /// </summary>
    private void StartTakeDamageOnce(INote note)
    {
        if (!takeDamageisLocking)
        {
            Run(flashToRedAndFadeOutOverTime());
        }
    }

    private Steps flashToRedAndFadeOutOverTime()
    {
        takeDamageisLocking = needRestartTakeDamageCoroutine = true;
        yield return Wait.NextFrame;
        needRestartTakeDamageCoroutine = false;
        Shader.Globals.SetKeyword(TunnelShaders.DamageKeyword, true);

        // The fog returns to the background that the flash began on, which may be only part of the way through the fade-in.
        var (rim, background) = (Walls.GetColor(TunnelShaders.RimColor), BGACamera.Background);
        for (float elapsed = 0; elapsed < rimColorRecoverTime && !needRestartTakeDamageCoroutine; elapsed += ManagedDeltaTime)
        {
            float share = elapsed / rimColorRecoverTime;
            Walls.Set(TunnelShaders.RimColor, Color.Lerp(rimColorOverrideOnTakeDamage, rim, share));
            SetFog(Color.Lerp(fogColorOverideOnTakeDamage, background, share));
            SetDamageShare(1 - share);
            // The jolt grows with lost health: the curve is scaled by 4 at full health and by 8
            // from half health down.
            BGACameraFOVoffset = BGACameraFOVoffsetCurve.Evaluate(share) * 4 * (speedLerpPercentage + 1);
            yield return Wait.NextFrame;
        }

        ResetParam(rim, background);
        takeDamageisLocking = false;
    }

    private void SetDamageShare(float share)
    {
        Shader.Globals.Set(TunnelShaders.DamageShare, share);
        GlowTunnelSharedMaterial?.Set(TunnelShaders.DamageShare, share);
    }

    private void ResetParam(Color rim, Color fog)
    {
        Walls.Set(TunnelShaders.RimColor, rim);
        SetDamageShare(0);
        SetFog(fog);
        Walls.SetKeyword(TunnelShaders.DamageKeyword, false);
        Shader.Globals.SetKeyword(TunnelShaders.DamageKeyword, false);
    }
}
