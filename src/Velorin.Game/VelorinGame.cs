using Velorin.Game.Shop;
using Velorin.Game.SongSelect;
using Velorin.Game.UI;

namespace Velorin.Game;

/// <summary>The game's entry: names its scenes and opens the first.</summary>
public static class VelorinGame
{
    /// <summary>Readies the theme and the scenes without opening any.</summary>
    public static void Prepare()
    {
        Theme.Apply();
        Stage.Register(SceneNames.Play, PlayScene.Build);
        Stage.Register(SceneNames.Title, TitleScene.Build);
        Stage.Register(SceneNames.SongSelection, SelectionScene.Build);
        Stage.Register(SceneNames.Shop, ShopScene.Build);
    }

    public static void Start()
    {
        Prepare();
        Stage.Open("Prepare", FirstScene.Build);
    }
}
