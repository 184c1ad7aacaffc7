namespace Velorin.Game.SongSelect;

/// <summary>The start button's exit; run backwards, it is the entrance.</summary>
public sealed class CFP_StartBtn_Anim : StagedAnim, IFreePlayLoadEnded
{
    private const float BarTravel = 100;

    public CFP_StartBtn_Anim() => length = 0.25f;

    /// <summary>The button's face.</summary>
    public required Node spriteRend { get; init; }

    public required Node baseSP { get; init; }

    public required Node captionSP { get; init; }

    /// <summary>Takes the caption's place on the event page.</summary>
    public required Node songTimer { get; init; }

    public required Node paidcreditBarColor { get; init; }

    public required Node freecreditBarColor { get; init; }

    public void Show(bool on, bool anim)
    {
        FreePlayLoadEnded();
        Node.Pressable = on;
        animateSpeed = on ? -1 : 1;
        if (!anim)
        {
            JumpTo(on ? 0 : length);
        }
    }

    public void FreePlayLoadEnded()
    {
        songTimer.Active = CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT;
        captionSP.Active = !songTimer.Active;
    }

    /// <summary>Starts out of sight and comes in, unless it has been sent away meanwhile.</summary>
    protected override void OnEnable()
    {
        FreePlayLoadEnded();
        JumpTo(length);
    }

    protected override void Pose()
    {
        // The face shrinks away when it leaves, and lands from above when it comes.
        spriteRend.Scale = MathX.Lerp(1, animateSpeed > 0 ? 0.2f : 2, During(0, 0.2f, Ease.InCubic));
        spriteRend.Opacity = 1 - During(0, 0.2f, Ease.InQuad);

        float cubic = During(0.05f, 0.25f, Ease.InCubic);
        float square = During(0.05f, 0.25f, Ease.InQuad);
        baseSP.Scale = MathX.Lerp(1, 1.5f, cubic);
        baseSP.Opacity = 1 - square;
        captionSP.Scale = songTimer.Scale = MathX.Lerp(1, 0.2f, cubic);
        Displace(paidcreditBarColor, new Vector2(BarTravel, BarTravel) * square);
        Displace(freecreditBarColor, new Vector2(BarTravel, -BarTravel) * square);
        captionSP.Opacity = songTimer.Opacity = paidcreditBarColor.Opacity = freecreditBarColor.Opacity = 1 - During(0.05f, 0.2f);
    }
}
