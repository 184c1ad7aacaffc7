/*
 * Builds the rows of the item page and fills them from their offers. Creating a row adds both
 * templates and connects its events once, then leaves the shown values to
 * updateSingleBuyableObject, which can run again for the same row. The row number indexes both
 * holderObjectList and concreteBuyableScriptableObjectList, so the two must stay in step. Once a
 * row has been pushed to the top, its animator expands it.
 */
using Offer = Velorin.Game.Shop.K7_ShopUI_ItemDataScriptableObject;

namespace Velorin.Game.Shop;

// The item page as a column of rows.
public sealed partial class K7_ShopUI_ItemPageManager
{
    public Template? itemIconPrefab, itemNonIconPrefab;

    public enum DescriptionTextType
    {
        Preview = 0,
        Detail = 1,
    }

    /// <summary>Rows show no descriptions; this only reports an offer that has none.</summary>
    public static string getDescriptionText(Offer offer, DescriptionTextType type)
    {
        if (offer.descriptionInfoList.Length == 0)
        {
            Log.Error("New lang text data not found!!!");
        }

        return "";
    }

    /// <summary>
    /// The result is null for every offer, so a row falls back to its description label.
    /// </summary>
    public static Sprite? getDescriptionSprite(Offer offer)
    {
        if (offer.descriptionInfoList.Length == 0)
        {
            Log.Error("New lang sprite data not found!!!");
        }

        return null;
    }

    protected override void createSingleBuyableObject(int row)
    {
        var holder = AddRowObject(row);
        itemNonIconPrefab!.Instantiate(holder).LocalPosition = new(960, 0, 1);
        itemIconPrefab!.Instantiate(holder).LocalPosition = new(149, 0, -5);
        // The search goes through the templates just added, so it has to follow Instantiate.
        var buttons = holder.RequireBelow<K7_ShopUI_ItemPrefabButtonsReference>();
        buttons.dataHolder = holder.Add(new K7_ShopUI_ItemDataHolder { itemDataScriptableObject = concreteBuyableScriptableObjectList[row] });
        // Handlers are added here and not in the update, where every refresh would add another and
        // one press would then be reported several times.
        buttons.onBuyButtonPressEvent += actionToBuyButtonPress;
        buttons.onDetailButtonPressEvent += actionToDetailButtonPress;
        holder.RequireBelow<K7_ShopUI_ItemPrefabAnimator>().onCollapse += actionToDetailBackButtonPress;
        allButtonsColliderInPackagePage.AddRange(buttons.Colliders);
        updateSingleBuyableObject(row);
    }

    protected override void updateSingleBuyableObject(int row)
    {
        var (holder, offer) = (holderObjectList[row], concreteBuyableScriptableObjectList[row]);
        holder.Name = $"item - {offer.itemName}";
        // The buttons read their offer from this holder at the moment of a press, so replacing it
        // here is enough to make them report the new one.
        holder.Require<K7_ShopUI_ItemDataHolder>().itemDataScriptableObject = offer;
        holder.RequireBelow<K7_ShopUI_ItemPage_SetItemName>().SetItemName(offer.itemName);
        holder.RequireBelow<K7_ShopUI_SetPriceTypeIcon>().SetPriceTypeIcon(offer.itemPriceType);
        holder.RequireBelow<K7_ShopUI_ItemPage_SetItemPrice>().SetItemPrice(offer.itemPrice);
        holder.RequireBelow<K7_ShopUI_ItemPage_SetItemPreviewDescription>().SetItemDetail(getDescriptionText(offer, DescriptionTextType.Preview));
        holder.RequireBelow<K7_ShopUI_SongIconSwitchSprite>().SetSprite(offer.itemSprite);

        var animator = holder.RequireBelow<K7_ShopUI_ItemPrefabAnimator>();
        animator.detailDescriptionSprite.Sprite = getDescriptionSprite(offer);
        // Label and sprite exclude each other: without a sprite the label is on and takes the
        // detail text, with one it is off and emptied.
        animator.detailDescriptionText.Enabled = animator.detailDescriptionSprite.Sprite is null;
        animator.detailDescriptionText.Text = animator.detailDescriptionText.Enabled ? getDescriptionText(offer, DescriptionTextType.Detail) : "";
    }

    protected override void onPushTargetRowToTopFinished(int row, float pushSpeed) =>
        holderObjectList[row].RequireBelow<K7_ShopUI_ItemPrefabAnimator>().Expand(pushSpeed);
}
