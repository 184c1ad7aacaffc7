/*
 * Pins down the text format of charts and the checks on stored ones. Read turns text into notes
 * through CMapTxtReader, with both of its message callbacks writing to one log. StoreAndLoad sends
 * a chart through JSON and a packed archive, so its faults surface as they would on loading an
 * asset.
 */
using static Velorin.Game.Gameplay.EMapNoteType;

namespace Velorin.Content.Tests;

public sealed class ChartTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void ATextWithEveryCommandGivesItsNotesInTimeOrder()
    {
        // "d 48" splits the bar into 48 steps, so step 12 of bar 1 is at 1.25. Position is centre
        // / 10 less half the width: "10 20" gives 1 - 2 / 2 = 0. The x repeats the chain's last
        // position, and "e 24" ends bar 2 halfway, so bar 3 starts at 2.5.
        var notes = Read("#001:d 48;n 0 25;n 12 10 20;h 24 30- 36 30\n#002:c 0 20- 6 x- 12 40;e 24\n#003:n 0 25");

        Assert.Equal(
            [
                (0, NORMAL, 1f, 2f, 1f, -1),
                (1, NORMAL, 1.25f, 0, 2, -1),
                (2, HOLD, 1.5f, 2.5f, 1, 3),
                (3, SUB, 1.75f, 2.5f, 1, -1),
                (4, CHAIN, 2, 1.5f, 1, 5),
                (5, CHAIN, 2.125f, 1.5f, 1, 6),
                (6, CHAIN, 2.25f, 3.5f, 1, -1),
                (7, NORMAL, 2.5f, 2, 1, -1),
            ],
            notes.Select(note => (note.m_id, note.m_type, note.m_time, note.m_position, note.m_width, note.m_subId)));
        Assert.Same(notes[3], notes[2].m_subNote);
        // The missing width is logged, yet the note is kept with width 1.
        Assert.Contains("Load Line Failed(Bar Number: 1): 0 25", _log);
    }

    [Fact]
    public void TheReaderIsLenientExceptWhereANoteCannotBeMade()
    {
        Assert.Empty(Read("#1:n 0 25 10"));
        // The x takes the last width written out, 2, and not the 1 that the note between them got
        // by default.
        Assert.Equal([2f, 1, 2], Read("#01:n 0 25 20;n 1 25;n 2 25 x").Select(note => note.m_width));
        // The number broken across two lines reads as 48, and since "d abc" changes nothing, the
        // bar has its default 96 steps: 1 + 48 / 96 = 1.5. "e 24/48" halves the bar, so bar 2
        // starts at 1.5 and its note lies at 1.75.
        var untidy = Read("/ #01:n 0 5 10\nx\n#01:d abc;n 4\r\n8 25 10;e 24/48\n#02:n 1/4 25 10");
        Assert.Equal([1.5f, 1.75f], untidy.Select(note => note.m_time));
        // A bar number this high is only logged; the note itself is kept.
        Assert.Single(Read("#301:n 0 25 10"));
        Assert.Equal("Note out bound! Bar Number:301", _log[^1]);

        Assert.All(["#ab:n 0 25", "#01", "#01:h 0 25 10", "#01:n 12"], text => Assert.Throws<FormatException>(() => Read(text)));
    }

    [Fact]
    public void AStoredChartWithoutATempoOrWithAnEndlessHoldFailsToLoad()
    {
        var chart = new CMapAsset { m_barPerMin = 30, m_notes = { m_notes = Read("#01:h 0 25 10- 48 25 10") } };
        Assert.Equal(SUB, StoreAndLoad(chart).m_notes.m_notes[0].m_subNote!.m_type);

        chart.m_barPerMin = 0;
        Assert.Throws<InvalidDataException>(() => StoreAndLoad(chart));

        // The tempo is restored first, so that the failure below can come only from the hold that
        // has lost its end.
        chart.m_barPerMin = 30;
        chart.m_notes.m_notes.RemoveAt(1);
        Assert.Throws<InvalidDataException>(() => StoreAndLoad(chart));
    }

    private static CMapAsset StoreAndLoad(CMapAsset chart)
    {
        byte[] json = System.Text.Encoding.UTF8.GetBytes(ContentFormat.Instance.Write(chart).ToJsonString());
        var archive = new AssetArchive("chart", () => ArchiveFiles.Pack([new("chart.json", json)]));
        return archive.Load<CMapAsset>("chart", ContentFormat.Instance)!;
    }

    private List<CMapNoteAsset> Read(string text) => CMapTxtReader.Read(text, _log.Add, _log.Add);
}
