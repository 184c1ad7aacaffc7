using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>Turns a press of a track row's buy button into an event that carries its offer.</summary>
public sealed class K7_ShopUI_MusicPrefabButtonReference : Component
{
    public K7_ShopUI_MusicDataHolder? dataHolder;
    public required Node buyButtonHolder;

    public delegate void OnMusicButtonPressEvent(K7_ShopUI_MusicDataScriptableObject music);

    public event OnMusicButtonPressEvent? onBuyButtonPressEvent;

    public void BuyButton_onPressedEvent() => onBuyButtonPressEvent?.Invoke(dataHolder!.musicDataScriptableObject);

    protected override void OnFirstRun() => buyButtonHolder.RequireBelow<CUI_Button>().onPressedEvent += BuyButton_onPressedEvent;
}
