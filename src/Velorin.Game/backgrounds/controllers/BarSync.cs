namespace Velorin.Game.Backgrounds;

/// <summary>Starts clips in step with the song that is being played.</summary>
public static class BarSync
{
    /// <summary>The song position in bars.</summary>
    public static float Now => (float)CMapPlayer.Instance.barTime;

    public static float BarsPerSecond => CMapPlayer.Instance.m_mapAsset!.m_barPerMin / 60;

    /// <summary>Plays the default clip at the chart's tempo, from the song's position.</summary>
    public static void PlayInBars(this ClipPlayer player, float clipSecondsPerBar = 1)
    {
        player.Default.Speed = BarsPerSecond * clipSecondsPerBar;
        player.PlayFromSong(Now * clipSecondsPerBar);
    }

    /// <summary>As <see cref="PlayInBars"/>, for a clip that is shorter than the song.</summary>
    public static void PlayWrapped(this ClipPlayer player)
    {
        player.Default.Speed = BarsPerSecond;
        player.PlayFromSong(Now % player.Default.Length);
    }

    /// <summary>Plays the default clip from a time; at the very start of the song, from the chart's offset.</summary>
    public static void PlayFromSong(this ClipPlayer player, float clipTime)
    {
        var play = CMapPlayer.Instance;
        player.Rewind();
        player.Default.Time = play.barTime == 0 ? play.mapTimeOffset : clipTime;
        player.Play();
    }
}
