/*
 * Gathers a package row's holders, buttons and players for access through one component;
 * audioPlayers starts empty, the rest null.
 */
namespace Velorin.Game.Shop;

/// <summary>The parts of a package row.</summary>
public sealed class K7_ShopUI_PackageHolderManager : Component
{
    public K7_ShopUI_AudioPlayersHolder? audioPlayersHolder;
    public K7_ShopUI_PackageDataHolder? packageDataHolder;
    public K7_ShopUI_PackagePrefabButtonsReference? packagePrefabButtonReference;
    public K7_Shop_UI_AudioPlayer[] audioPlayers = [];
}
