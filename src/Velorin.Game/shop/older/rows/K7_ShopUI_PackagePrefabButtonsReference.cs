/*
 * Reports buy and detail presses together with the row's package. The base class connects both
 * methods to their buttons on its first run, and the offer is looked up at each press, so it can
 * change without rewiring.
 */
namespace Velorin.Game.Shop;

/// <summary>Turns the presses of a package row into events that carry its offer.</summary>
public sealed class K7_ShopUI_PackagePrefabButtonsReference : DetailRowButtons
{
    public K7_ShopUI_PackageDataHolder? dataHolder;
    public Label? priceString, nameTextMesh;
    public SpriteRenderer? nameSprite;

    public delegate void OnPackageButtonPressEvent(K7_ShopUI_PackageDataScriptableObject package);

    public event OnPackageButtonPressEvent? onBuyButtonPressEvent, onDetailButtonPressEvent;

    /// <summary>
    /// Needs dataHolder, but only once an event has a listener: without one, ?. skips the argument
    /// too.
    /// </summary>
    public K7_ShopUI_PackageDataScriptableObject Offer => dataHolder!.packageDataScriptableObject;

    public override void BuyButton_onPressedEvent() => onBuyButtonPressEvent?.Invoke(Offer);

    public override void DetailButton_onPressedEvent() => onDetailButtonPressEvent?.Invoke(Offer);
}
