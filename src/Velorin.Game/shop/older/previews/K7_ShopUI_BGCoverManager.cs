namespace Velorin.Game.Shop;

/// <summary>Cross-fades the backdrop to the cover of the song being previewed. A newer switch replaces one under way.</summary>
public sealed class K7_ShopUI_BGCoverManager : CSingleton<K7_ShopUI_BGCoverManager>
{
    public const string DefaultCover = "Shop_Background";

    // A share of what is left never arrives; this small steady step a second does.
    private const float Creep = 0.001f;

    public required SpriteRenderer currentSpriteRenderer, oldSpriteRenderer;
    public float coverFadeSpeed = 1;

    public void SwitchTo(string BGCoverID)
    {
        StopRoutines();
        oldSpriteRenderer.Sprite = currentSpriteRenderer.Sprite;
        Run(fadeOutThenUnloadOldCover());
        Run(loadNewCoverThenFadeIn(BGCoverID));
    }

    public void SwitchBackToDefaultShopCover() => SwitchTo(DefaultCover);

    protected override void OnFirstRun() => SwitchBackToDefaultShopCover();

    private Steps loadNewCoverThenFadeIn(string BGCoverID)
    {
        currentSpriteRenderer.Alpha = 0;
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite>();
        yield return Wait.For(load.getAsyn(BGCoverID, autounload: true));
        if (load.obj is null)
        {
            // Were the shop's own cover missing too, turning back to it would only fail again, and again.
            if (BGCoverID != DefaultCover)
            {
                SwitchBackToDefaultShopCover();
            }

            yield break;
        }

        currentSpriteRenderer.Sprite = load.obj;
        yield return Wait.For(Fade(currentSpriteRenderer, 1));
    }

    private Steps fadeOutThenUnloadOldCover()
    {
        oldSpriteRenderer.Alpha = 1;
        yield return Wait.For(Fade(oldSpriteRenderer, 0));

        // In the frame after the fade's last step, which left nothing to see.
        oldSpriteRenderer.Sprite = null;
        yield return Wait.NextFrame;

        // An unreferenced texture is released by its finaliser.
        GC.Collect();
    }

    /// <summary>Steps the alpha once a frame until it has arrived, where it stops rather than overshoot.</summary>
    private Steps Fade(SpriteRenderer cover, float alpha)
    {
        while (cover.Alpha != alpha)
        {
            cover.ApproachAlpha(alpha, Clock.Delta * coverFadeSpeed);
            cover.Alpha = MathX.Clamp01(cover.Alpha + Clock.Delta * (alpha > 0 ? Creep : -Creep));
            yield return Wait.NextFrame;
        }
    }
}
