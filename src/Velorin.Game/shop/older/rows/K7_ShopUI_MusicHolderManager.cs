namespace Velorin.Game.Shop;

/// <summary>The parts of a track row, on the root of its template. The page adds the two holders to the row.</summary>
public sealed class K7_ShopUI_MusicHolderManager : Component
{
    public K7_ShopUI_AudioPlayersHolder? audioPlayersHolder;
    public K7_ShopUI_MusicDataHolder? musicDataHolder;
    public required K7_ShopUI_SetNameTextMesh setNameTextMeshScript;
    public required K7_ShopUI_SetNameSprite setNameSpriteScript;
    public required K7_ShopUI_SetPriceTypeIcon setPriceTypeIconScript;
    public required K7_ShopUI_SetPriceString setPriceStringScript;
    public required K7_ShopUI_MusicLevelController musicLevelController;
    public required Label DescTextMesh;
    public required K7_ShopUI_MusicPrefabButtonReference musicPrefabbuttonsRef;

    public K7_Shop_UI_AudioPlayer audioPlayer => Node.RequireBelow<K7_Shop_UI_AudioPlayer>();

    public K7_ShopUI_SongIconSwitchSprite switchSpriteScript => Node.RequireBelow<K7_ShopUI_SongIconSwitchSprite>();
}
