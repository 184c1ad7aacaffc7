/*
 * Checks the built charts for rising difficulty and for being playable with two hands. The tests
 * go through the songs from BuiltMusic and load each chart by its map id. NotesOf joins the piano
 * and both sides into one sequence tagged with the side, and EndOf gives the moment a hand is free
 * again.
 */
using static Velorin.Game.Gameplay.EMapNoteType;

namespace Velorin.Content.Tests.Music;

public sealed class SongChartTests
{
    [Fact]
    public void EverySongClimbsFromABeginnersChartAndItsCombosAreItsNotes()
    {
        Assert.All(BuiltMusic.Songs(), song =>
        {
            var charts = song.Maps.ConvertAll(map => BuiltMusic.Chart(map.id));
            var notes = charts.ConvertAll(chart => NotesOf(chart).Select(entry => entry.Note).ToList());
            Assert.InRange(charts.Count, 3, 5);
            Assert.Equal(notes.Select(list => list.Count), song.Maps.Select(map => map.combo));
            // Equal to its own distinct, sorted form means strictly rising; the combos below are
            // sorted without Distinct and may tie.
            Assert.Equal(song.Maps.Select(map => map.level).Distinct().Order(), song.Maps.Select(map => map.level));
            Assert.Equal(song.Maps.Select(map => map.combo).Order(), song.Maps.Select(map => map.combo));

            Assert.Equal(EMapLevelName.BASIC, song.Maps[0].LevelName);
            // The count over the three lists equals that of the piano alone, so a beginner's chart
            // has nothing at the sides.
            Assert.Equal(notes[0].Count, charts[0].m_notes.m_notes.Count);
            // Counts presses per second; hold ends and chain links are left out.
            Assert.InRange(notes[0].Count(note => note.m_type is NORMAL or HOLD) / charts[0].m_audio!.Length, 0.7, 1.5);
        });
    }

    [Fact]
    public void AcrossTheCatalogueAChartTwoLevelsUpIsAlwaysTheDenser()
    {
        var charts = BuiltMusic.Songs().SelectMany(song => song.Maps)
            .Select(map => (map.id, map.level, NotesASecond: map.combo / BuiltMusic.Chart(map.id).m_audio!.Length)).ToList();
        // Compares each chart with each other one, across songs. Charts one level apart may
        // overlap in density; from two levels on, the harder one must have more notes a second.
        var inverted = from easier in charts
                       from harder in charts
                       where harder.level >= easier.level + 2 && harder.NotesASecond <= easier.NotesASecond
                       select $"{harder.id} ({harder.level}) against {easier.id} ({easier.level})";
        Assert.Empty(inverted);
    }

    [Fact]
    public void NoHandIsWantedAtThePianoAndAtItsSideTogether()
    {
        const float TravelSeconds = 0.4f;

        Assert.All(BuiltMusic.Songs().SelectMany(song => song.Maps).Select(map => map.id), id =>
        {
            var chart = BuiltMusic.Chart(id);
            // Note times are in bars: at 30 bars a minute, 0.4 seconds is 0.2 bars.
            float travel = TravelSeconds * chart.m_barPerMin / 60;
            var clashes =
                from side in NotesOf(chart).Where(entry => entry.Side != 0)
                from key in chart.m_notes.m_notes
                where Math.Sign(key.m_position + key.m_width / 2 - 2.5f) == side.Side
                where key.m_time < EndOf(side.Note) + travel && side.Note.m_time < EndOf(key) + travel
                select key.m_time;
            Assert.Empty(clashes);
        });
    }

    /// <summary>
    /// A hold keeps the hand until its sub-note. NORMAL, SUB and CHAIN notes end when they begin.
    /// </summary>
    private static float EndOf(CMapNoteAsset note) => note.m_type == HOLD ? note.m_subNote!.m_time : note.m_time;

    /// <summary>With the side as -1 for left, 0 for the piano and 1 for right.</summary>
    private static IEnumerable<(int Side, CMapNoteAsset Note)> NotesOf(CMapAsset chart) =>
        new[] { chart.m_notesLeft, chart.m_notes, chart.m_notesRight }
            .SelectMany((list, index) => list.m_notes.Select(note => (index - 1, note)));
}
