/*
 * Loads sprites from the road's atlas at the scale of one tile per unit, and makes the looping
 * clips that MiniGameCast gives to its animators.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>The mini-game's pictures, measured in tiles of the road.</summary>
internal static class MiniGameArt
{
    public const string Atlas = "bg-road";
    public const float ScreenUnitsPerTile = 96;
    /// <summary>
    /// 960 / 96 = 10 tiles from the middle to the edge.
    /// </summary>
    public const float HalfScreenWidth = 960 / ScreenUnitsPerTile;

    public static Sprite One(string name) => Resources.Sprite($"{Atlas}/{name}").Scaled(1 / ScreenUnitsPerTile);

    /// <summary>
    /// Numbers start at 0: a count of 2 for "wisp" loads wisp-0 and wisp-1.
    /// </summary>
    public static Sprite[] Frames(string name, int count) => [.. Enumerable.Range(0, count).Select(i => One($"{name}-{i}"))];

    /// <summary>A looping clip that shows the sprites in turn.</summary>
    public static AnimationClip Loop(string name, SpriteRenderer renderer, float secondsPerFrame, params Sprite[] frames)
    {
        // Four frames of 0.09 seconds start at 0, 0.09, 0.18 and 0.27; the length of 0.36 gives
        // the last one its full turn.
        var clip = new AnimationClip(name, loop: true) { Length = frames.Length * secondsPerFrame };
        return clip.Switch(sprite => renderer.Sprite = sprite, [.. frames.Select((frame, i) => new Key<Sprite>(i * secondsPerFrame, frame))]);
    }
}
