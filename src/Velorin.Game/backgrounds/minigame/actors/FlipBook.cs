namespace Velorin.Game.Backgrounds;

/// <summary>Animation by a list of sprites, which turns its pages only while the mini-game runs.</summary>
internal static class FlipBook
{
    public static Steps Show(SpriteRenderer renderer, Func<Sprite[]> pages, float secondsPerPage)
    {
        for (int page = 0; ; page += Zilo_BGATimer.IsTicking ? 1 : 0)
        {
            var sprites = pages();
            page %= sprites.Length;
            renderer.Sprite = sprites[page];
            yield return Wait.Seconds(secondsPerPage);
        }
    }
}
