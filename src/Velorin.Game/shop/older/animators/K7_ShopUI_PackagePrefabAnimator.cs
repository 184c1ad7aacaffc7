/*
 * Supplies the package row's part of the sequence in RowAnimator. MoveFrame, used in both
 * directions, shifts the triangle, price holder and icon height along with the frame; Spread then
 * handles the icons' sideways places and the fading details.
 */
namespace Velorin.Game.Shop;

/// <summary>Opens a package row: the song icons spread across it, and their names and the lights between them fade in.</summary>
public sealed class K7_ShopUI_PackagePrefabAnimator : RowAnimator
{
    public required Node leftTriangle, namePriceHolder;
    public Node[] songIcons = [];
    public SpriteRenderer[] threeVerticleLight = [], fourSongNameSprite = [];

    public event K7_ShopUI_PackagePrefabButtonsReference.OnPackageButtonPressEvent? onCollapse;

    private IEnumerable<SpriteRenderer> Details => threeVerticleLight.Concat(fourSongNameSprite);

    public void disableDetailButton() => detailButton.Active = false;

    protected override void SetCanUserPress(bool canUserPress) => K7_ShopUI_PackagePageManager.Instance.setCanUserPress(canUserPress);

    protected override void RaiseCollapse() => onCollapse?.Invoke(Node.Require<K7_ShopUI_PackagePrefabButtonsReference>().Offer);

    protected override Steps expand() => Approach.Settle(speed, share => MoveFrame(open: true, share));

    /// <summary>
    /// Without a settling step the icons stop about one per cent short of their open places.
    /// </summary>
    protected override Steps expandPhase2() => Approach.Run(speed, share => Spread(open: true, share));

    protected override Steps collapse()
    {
        yield return Wait.For(Approach.Settle(speed, share => Spread(open: false, share)));
        // The fade in Spread takes quarter shares and does not reach zero, so the details are
        // cleared and disabled here.
        foreach (var detail in Details)
        {
            (detail.Enabled, detail.Alpha) = (false, 0);
        }
    }

    protected override void MoveFrame(bool open, float share)
    {
        base.MoveFrame(open, share);
        leftTriangle.ApproachX(open ? -885 : 37, share);
        namePriceHolder.ApproachX(open ? 0 : 444, share);
        foreach (var icon in songIcons)
        {
            icon.ApproachY(open ? -140 : 0, share);
        }
    }

    private void Spread(bool open, float share)
    {
        foreach (var (i, icon) in songIcons.Index())
        {
            // Icon 2, for example, moves between x = 589 (149 + 440) when closed and x = 1173 (240
            // + 933) when open.
            icon.ApproachX(open ? 240 + 466.5f * i : 149 + 220 * i, share);
        }

        foreach (var detail in Details)
        {
            detail.Enabled = true;
            // The quarter share makes the details lag behind the icons: with short frames, a run
            // to 0.99 takes them from 0 to an alpha of about 0.68.
            detail.ApproachAlpha(open ? 1 : 0, share / 4);
        }
    }
}
