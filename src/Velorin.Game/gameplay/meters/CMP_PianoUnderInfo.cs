namespace Velorin.Game.Gameplay;

/// <summary>The strip under the piano: the song, its difficulty and a lamp for each modifier.</summary>
public sealed class CMP_PianoUnderInfo : Component
{
    private const float LeftEdge = -920;
    private const float NameScale = 0.95f;
    private const float LevelGap = 28;

    public required SpriteRenderer songName { get; init; }

    /// <summary>The plate behind <see cref="levelName"/>.</summary>
    public required SpriteRenderer level { get; init; }

    public required Label levelName { get; init; }

    /// <summary>The row of lamps.</summary>
    public required Node modeGo { get; init; }

    public required SpriteRenderer auto { get; init; }

    public required SpriteRenderer mirror { get; init; }

    public required SpriteRenderer narrow { get; init; }

    public required SpriteRenderer bleed { get; init; }

    public required SpriteRenderer accel { get; init; }

    public required Sprite blueSp { get; init; }

    public required Sprite redSp { get; init; }

    public void setUp()
    {
        var (mode, chart) = (CMapPlayer.Instance.m_mode, CMapPlayer.Instance.m_mapAsset!);
        // The lamps tell how the chart is played, so they light for a chart of no song too, such as the chart preview's.
        Light(auto, blueSp, mode.LAuto || mode.RAuto || mode.PAuto);
        Light(mirror, blueSp, mode.Mirror);
        Light(narrow, redSp, mode.Narrow != 100);
        Light(bleed, redSp, mode.Bleed);
        Light(accel, blueSp, mode.Accel != 0);
        if (chart.songData is { } song)
        {
            ShowSong(song, song[chart.m_mapID]!);
            Destroy();
        }

        modeGo.Active = !mode.isEvent;
    }

    private static void Light(SpriteRenderer lamp, Sprite lit, bool isOn)
    {
        if (isOn)
        {
            lamp.Sprite = lit;
            lamp.Node.GetBelow<Label>()!.Color = Theme.Night;
        }
    }

    private void ShowSong(CSongList.SongData song, CSongList.MapData chart)
    {
        songName.Sprite = song.Asset?.m_songNameSprite;
        songName.Pivot = new(1, 0.5f);
        songName.Node.Scale = NameScale;
        songName.Node.X = LeftEdge + songName.Bounds.Width * NameScale;
        level.Node.Active = true;
        level.Node.X = songName.Node.X + LevelGap + level.Bounds.Width / 2;
        level.Color = Theme.Of(chart.LevelName);
        levelName.Text = chart.LevelNameString.Replace('_', ' ');
    }
}
