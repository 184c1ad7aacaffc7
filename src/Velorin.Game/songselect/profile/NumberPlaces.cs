namespace Velorin.Game.SongSelect;

/// <summary>Shows numbers with dim leading digits up to a fixed count of places, so that a number's size reads at a glance.</summary>
public static class NumberPlaces
{
    public static readonly Color PlaceholderColor = new(0.2f, 0.2f, 0.2f, 1);

    public static void Show(CNumberView view, long value, int places = 0)
    {
        view.color = Color.White;
        view.setNumber(value);
        var zero = view.numberSprite[0];
        for (int place = view.number.Length; place < Math.Min(places, view.digits.Count); place++)
        {
            var digit = view.digits[place];
            (digit.Sprite, digit.Enabled, digit.Color) = (digit.Sprite ?? zero, true, PlaceholderColor);
        }
    }

    /// <summary>Experience needed to leave the level, and how much of it the player has.</summary>
    public static (int Needed, int Have) Experience(CSaveFactory2.PlayerInfo player) =>
        (CPlayerInfo.getDeltaExp(player.Rank), player.Experience);

    /// <summary>Every regular and extra chart of the catalogue. Looking one up gives a never-played chart an empty record.</summary>
    public static IEnumerable<CSaveFactory2.MapData> AllCharts()
    {
        var maps = CGlobalMgr.SaveMgr.saveData.Maps;
        foreach (var song in CSongList.songList?.Songs ?? [])
        {
            foreach (var chart in song.RegularMaps.Concat(song.ExtraMaps))
            {
                yield return maps[chart.id];
            }
        }
    }
}
