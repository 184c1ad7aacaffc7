namespace Velorin.Game.Shop;

/// <summary>Turns the presses of an item row into events that carry its offer.</summary>
public sealed class K7_ShopUI_ItemPrefabButtonsReference : DetailRowButtons
{
    public K7_ShopUI_ItemDataHolder? dataHolder;

    public delegate void OnItemButtonPressEvent(K7_ShopUI_ItemDataScriptableObject item);

    public event OnItemButtonPressEvent? onBuyButtonPressEvent, onDetailButtonPressEvent;

    public K7_ShopUI_ItemDataScriptableObject Offer => dataHolder!.itemDataScriptableObject;

    public override void BuyButton_onPressedEvent() => onBuyButtonPressEvent?.Invoke(Offer);

    public override void DetailButton_onPressedEvent() => onDetailButtonPressEvent?.Invoke(Offer);
}
