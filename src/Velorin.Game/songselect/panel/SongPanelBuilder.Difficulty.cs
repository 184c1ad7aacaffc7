/*
 * Builds the difficulty parts of the song panel, which Build hands on to CFP_SongBar. LevelName
 * makes the clipped name with its two sliding slots. Selector makes the pressable stack with its
 * hint, level number and click flash, and takes its tiles from Tile.
 */
namespace Velorin.Game.SongSelect;

internal static partial class SongPanelBuilder
{
    private static CFP_LevelName LevelName(Node node)
    {
        // The slots slide as far as 400 units to either side, well past this width of 330, and the
        // clip area hides them there.
        node.Add(new Box(330, 110));
        node.Add<ClipArea>();
        return node.Add(new CFP_LevelName(NameSlot(node.Child("Slot")), NameSlot(node.Child("Slot"))));
    }

    private static CFP_LevelName.Slot NameSlot(Node slot) => new(
        slot,
        slot.Text("Name", "", 0, 0, 64, width: 310),
        slot.Child("Picture").Add<SpriteRenderer>());

    private static CFP_LevelBtn Selector(Node node)
    {
        // From front to back, with the same index as tilesSize. The places stay as they are while
        // setSongData moves the tiles through them.
        Vector3[] places = [new(-20, 0, -3), new(40, 34, -2), new(88, 62, -1)];
        var stack = node.Child("Stack");
        node.MakePressable(stack, new Collider { Size = new(620, 190), Offset = new(-150, 5) });

        var hint = node.Child("DifficultyHint", -290, 84);
        hint.Add(new CFP_TutorialDisappear());
        hint.Sprite("Plate", "select/panel/chip", 0, 0, 330, 40, Theme.Night.WithAlpha(0.8f));
        hint.Caption("Text", "_select_hint_level", 0, 0, 22, width: 310);

        CFP_LevelTile[] tiles = [.. places.Select(place => Tile(stack.Child("Tile", place.X, place.Y, place.Z)))];
        // Starts on the first tile; setSongData hangs it on the new front tile, or on the wave
        // test's node.
        var number = tiles[0].Node.Child("Level");
        var digits = number.Adopt(new Node("Digits") { Y = 12, Scale = 1.8f });
        // The value of EMapLevelName is the index into these pictures, so their order must follow
        // the enum.
        string[] pictures = ["basic", "normal", "hard", "mega", "giga", "tera", "empty"];
        return node.Add(new CFP_LevelBtn
        {
            tutorial = hint,
            tiles = tiles,
            tilesPos = places,
            tilesSize = [1, 0.8f, 0.62f],
            levelBtnSp = [.. pictures.Select(name => Resources.Sprite($"select/tiles/{name}"))],
            levelBtnSpNo = Resources.Sprite("select/tiles/empty"),
            levelnumber = number.Add(new CFP_LevelNumber(CNumberView.AddTo(digits.Child("Number"), 2, 48, Theme.Night))),
            WaveTestBtn = stack.Sprite("WaveTest", "select/tiles/wave", 30, 10).Node,
            clickEffect = node.Child("InFront", places[0].X, places[0].Y, -4).Light("Flash", "ui/white", 0, 0, 145, Theme.Text.WithAlpha(0.6f)).Node,
        });
    }

    private static CFP_LevelTile Tile(Node node)
    {
        node.Sprite("Shadow", "select/halo", 6, -4, 300, 300, Theme.Night.WithAlpha(0.7f));
        // CFP_LevelTile.setSize places the lines by index: 0 and 1 lie across, 2 and 3 stand
        // upright.
        return node.Add(new CFP_LevelTile
        {
            tile = node.Child("Face").Add<SpriteRenderer>(),
            Lines = [.. Enumerable.Range(0, 4).Select(_ => node.Child("Line").Add(new SpriteRenderer { Sprite = Sprite.White }).Node)],
        });
    }
}
