/*
 * Tests the score language from text to chart, audio key and error message. The tests append a
 * line to the shared Tune and parse the result with Score.Parse; the chart test then passes the
 * generated notes through CMapTxtReader, so it checks what the game would read.
 */
using Velorin.Composer;
using static Velorin.Game.Gameplay.EMapNoteType;

namespace Velorin.Content.Tests.Music;

public sealed class ComposerTests
{
    private const string Tune = """
        tempo 120
        track lead flute
        tune hook c5:4 d5 e5 g5 | a5:8 c5:1 d5 e5 f5 g5 a5 b5 c6
        section wait 2
        section hook 2
        play lead=hook
        form wait hook wait hook

        """;

    [Fact]
    public void AChartFollowsItsTuneAndRepeatsWithIt()
    {
        var notes = CMapTxtReader.Read(Score.Parse(Tune + "chart hard", "tune").Charts().Single().PianoNotes);
        // The form waits two bars and plays two, so the first hook fills bars 2 and 3 and the
        // second comes 4 bars later.
        var first = notes.FindAll(note => note.m_time < 4);

        Assert.Equal([2f, 2.25f, 2.5f, 2.75f], first.Where(note => note.m_type == NORMAL).Select(note => note.m_time));
        Assert.All(Enumerable.Range(1, 3), index => Assert.True(first[index].m_position > first[index - 1].m_position));
        // After the four quarter notes, the long a5 becomes a hold with its end, and the run of
        // sixteenths a chain.
        Assert.Equal([HOLD, SUB, CHAIN], first[4..].Select(note => note.m_type).Distinct());
        Assert.Equal(
            first.Select(note => (note.m_type, note.m_time + 4, note.m_position)),
            notes.Skip(first.Count).Select(note => (note.m_type, note.m_time, note.m_position)));
    }

    [Fact]
    public void OnlyAnAudibleChangeAsksForANewRecording()
    {
        static string KeyWith(string line) => Score.Parse(Tune + line, "tune").AudioKey;

        // Neither a chart line nor a trailing remark may change the key; otherwise unchanged audio
        // would count as new.
        Assert.Equal(KeyWith(""), KeyWith("chart mega left=pad // for experts"));
        Assert.NotEqual(KeyWith(""), KeyWith("volume -1"));
    }

    [Fact]
    public void AMistakeIsReportedWithItsLine()
    {
        (string Line, string Complaint)[] cases =
        [
            ("tune long c5:8 d5 e5", "bar 1 has 24 sixteenths"),
            ("grid odd x.x.x", "cannot be divided into 5 steps"),
            ("play lead=chorus", "unknown phrase 'chorus'"),
            ("play lead=hook@2-3", "outside the section's 2 bars"),
            ("chords Hm", "does not begin with the name of a note"),
            ("chart easy", "unknown difficulty 'easy'"),
            ("piano 2 5...", "does not fit its region"),
        ];
        Assert.All(cases, mistake =>
        {
            string message = Assert.Throws<ScoreException>(() => Score.Parse(Tune + mistake.Line, "tune")).Message;
            // The prefix is the name given to Parse and the line number.
            Assert.StartsWith("tune:8: ", message);
            Assert.Contains(mistake.Complaint, message);
        });
    }
}
