/*
 * Supplies the item row's part of the opening and closing that RowAnimator sequences. Opening
 * moves the frame while the preview text fades, then fades the detail in; closing swaps the two
 * texts back before the base class shrinks the row.
 */
namespace Velorin.Game.Shop;

/// <summary>Opens an item row: the short description gives way to the detail picture and text.</summary>
public sealed class K7_ShopUI_ItemPrefabAnimator : RowAnimator
{
    public required SpriteRenderer detailDescriptionSprite;
    public required Label detailDescriptionText, previewDescriptionText;

    public event K7_ShopUI_ItemPrefabButtonsReference.OnItemButtonPressEvent? onCollapse;

    protected override void SetCanUserPress(bool canUserPress) => K7_ShopUI_ItemPageManager.Instance.setCanUserPress(canUserPress);

    protected override void RaiseCollapse() => onCollapse?.Invoke(Node.Require<K7_ShopUI_ItemPrefabButtonsReference>().Offer);

    protected override Steps expand()
    {
        yield return Wait.For(Approach.Settle(speed, share =>
        {
            MoveFrame(open: true, share);
            // At a quarter of the share, even the last full step leaves three quarters of the
            // remaining alpha, so the text is switched off afterwards.
            previewDescriptionText.ApproachAlpha(0, share / 4);
        }));
        previewDescriptionText.Node.Active = false;
    }

    protected override Steps expandPhase2()
    {
        // A full share makes the detail transparent before it is shown, which avoids a flash at
        // its old alpha.
        FadeDetail(0, share: 1);
        ShowDetail(true);
        return Approach.Settle(speed / 2, share => FadeDetail(1, share), until: 0.92f);
    }

    protected override Steps collapse()
    {
        (previewDescriptionText.Node.Active, previewDescriptionText.Alpha) = (true, 0);
        yield return Wait.For(Approach.Run(speed, share =>
        {
            FadeDetail(0, share);
            previewDescriptionText.ApproachAlpha(0.862f, share / 2);
        }));
        ShowDetail(false);
        // Run has no closing full step, so the final alpha is set outright.
        previewDescriptionText.Alpha = 0.882f;
    }

    private void ShowDetail(bool shown) => detailDescriptionSprite.Enabled = detailDescriptionText.Node.Active = shown;

    private void FadeDetail(float alpha, float share)
    {
        detailDescriptionSprite.ApproachAlpha(alpha, share);
        // The text copies the sprite's whole colour, alpha included, so the two fade as one.
        detailDescriptionText.Color = detailDescriptionSprite.Color;
    }
}
