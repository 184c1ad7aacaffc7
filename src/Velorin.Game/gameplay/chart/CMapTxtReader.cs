/*
 * Turns one region's chart text into a list of notes sorted by time. Read joins the lines and cuts
 * them at '#', and ReadBar takes each segment through its label and its commands, which end in
 * AddNote for the note letters. One Reading serves the whole text, because the division, the bar
 * shift and the last good field values carry over from bar to bar. Segments and commands must
 * therefore be read in text order, and sorting waits until the end.
 */
using System.Globalization;

namespace Velorin.Game.Gameplay;

/// <summary>
/// Reads the text chart of one region, such as <c>#001:d 48;n 0 25 10;h 24 30 10- 36 30 10</c>. It is lenient: a field that does
/// not parse repeats the last one that did. docs/content.md describes the format.
/// </summary>
public static class CMapTxtReader
{
    private const int TIME = 0;
    private const int POS = 1;
    private const int WIDTH = 2;
    /// <summary>
    /// The space belongs to the separator, so a minus sign in front of a number does not split a
    /// group.
    /// </summary>
    private const string GroupSeparator = "- ";

    /// <summary>The notes of the text in time order. Doubtful notes are kept and reported to the log.</summary>
    /// <exception cref="FormatException">A bar label, a hold or a note lacks what it cannot do without.</exception>
    public static List<CMapNoteAsset> Read(string text) => Read(text, Log.Info, Log.Error);

    /// <summary>Reads as <see cref="Read(string)"/> does, with the diagnostics going to the caller.</summary>
    public static List<CMapNoteAsset> Read(string text, Action<string> remark, Action<string> error)
    {
        var reading = new Reading(remark, error);
        // Lines are joined with nothing between them, so a bar may span several, but a break
        // between two fields would run their digits together.
        var lines = text.Split('\n', StringSplitOptions.TrimEntries).Where(line => line.Length >= 2 && line[0] != '/');
        foreach (string segment in string.Concat(lines).Split('#'))
        {
            reading.ReadBar(segment);
        }

        // The sort is stable, so notes of equal time keep their text order.
        return [.. reading.Notes.OrderBy(note => note.m_time)];
    }

    private static bool TryInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>What carries over from note to note within one text. Positions and widths are in tenths of a lane.</summary>
    private sealed class Reading(Action<string> remark, Action<string> error)
    {
        private int lastTIME;
        /// <summary>
        /// In force until a field parses: centre 2.5, the middle of five lanes, and a width of one
        /// lane.
        /// </summary>
        private int lastPOS = 25;
        private int lastWIDTH = 10;
        private int noteDivision = 96;
        /// <summary>
        /// In bars; each 'e' adds to it, and it shifts every note read afterwards.
        /// </summary>
        private float noteOffset;
        private int bar;

        public List<CMapNoteAsset> Notes { get; } = [];

        public void ReadBar(string segment)
        {
            string[] pieces = segment.Split(':');
            // Skips the empty text before the first '#', and also any bar whose label is a single
            // character.
            if (pieces[0].Length < 2)
            {
                return;
            }

            if (pieces.Length < 2 || !TryInteger(pieces[0], out bar))
            {
                throw new FormatException($"\"{pieces[0]}\" is not a bar number followed by a colon.");
            }

            foreach (string piece in pieces[1].Trim().Split(';'))
            {
                if (piece.Length >= 2 && piece.Trim() is [char letter, .. string arguments])
                {
                    ReadCommand(letter, arguments.Trim());
                }
            }
        }

        /// <summary>
        /// Parses into a separate variable because a failed parse yields 0, which would overwrite
        /// the remembered value.
        /// </summary>
        private static int Sticky(string field, ref int last) => TryInteger(field, out int value) ? last = value : last;

        private static void Link(CMapNoteAsset note, CMapNoteAsset next)
        {
            note.m_subId = next.m_id;
            note.m_subNote = next;
        }

        private void ReadCommand(char letter, string arguments)
        {
            switch (letter)
            {
                case 'n':
                    AddNote(EMapNoteType.NORMAL, arguments);
                    break;
                case 'h':
                    AddHold(arguments.Split(GroupSeparator));
                    break;
                case 'c':
                    AddChain(arguments.Split(GroupSeparator));
                    break;
                case 'd':
                    Sticky(arguments, ref noteDivision);
                    break;
                case 'e':
                    EndBarEarly(arguments.Split('/'));
                    break;
            }
        }

        private void AddHold(string[] groups)
        {
            if (groups.Length < 2)
            {
                throw new FormatException($"Bar {bar}: the hold \"{groups[0]}\" has no end.");
            }

            // Arguments run left to right, so the head is read first and the end can repeat its
            // fields. Groups after the second are ignored.
            Link(AddNote(EMapNoteType.HOLD, groups[0]), AddNote(EMapNoteType.SUB, groups[1]));
        }

        private void AddChain(string[] groups)
        {
            var previous = AddNote(EMapNoteType.CHAIN, groups[0]);
            foreach (string group in groups.Skip(1))
            {
                var next = AddNote(EMapNoteType.CHAIN, group);
                Link(previous, next);
                previous = next;
            }
        }

        private void EndBarEarly(string[] fraction)
        {
            float division = noteDivision;
            if (TryInteger(fraction[0], out int ticks) && (fraction.Length == 1 || TryNumber(fraction[1], out division)))
            {
                // With "e 48/96" in bar 4 the shift drops by 0.5, so tick 0 of bar 5 lands at 4.5.
                noteOffset -= 1 - ticks / division;
            }
        }

        private CMapNoteAsset AddNote(EMapNoteType type, string group)
        {
            // Two spaces in a row make an empty field, which takes a place and repeats the last
            // value.
            string[] fields = group.Split(' ');
            if (fields.Length <= POS)
            {
                throw new FormatException($"Bar {bar}: the note \"{group}\" has no position.");
            }

            float time = ReadTime(fields[TIME]);
            float centre = Sticky(fields[POS], ref lastPOS) / 10f;
            // A missing width means one lane and leaves the remembered width alone, whereas an
            // unreadable one repeats it.
            float width = fields.Length > WIDTH ? Sticky(fields[WIDTH], ref lastWIDTH) / 10f : 1;
            if (fields.Length <= WIDTH)
            {
                remark($"Load Line Failed(Bar Number: {bar}): {group}");
            }

            // The time test is negated so that NaN, as from "0/0", is reported too.
            if (time is not (>= 0 and <= 300) || centre is < -2 or > 7)
            {
                error($"Note out bound! Bar Number:{bar}");
            }

            // The id is the index before sorting, unique within this text. For "0 25 10" the left
            // edge is 2.5 - 0.5 = 2.
            Notes.Add(new() { m_id = Notes.Count, m_type = type, m_time = time, m_position = centre - width / 2, m_width = width });
            return Notes[^1];
        }

        private float ReadTime(string field)
        {
            // A division after '/' holds for this field only. If it does not parse, the whole
            // field fails and the last ticks repeat under the current division.
            var (ticks, division) = field.Split('/') is [string before, string after, ..] && TryNumber(after, out float own)
                ? (before, own)
                : (field, noteDivision);
            // The division is a float, so nothing is truncated: tick 24 of 48 in bar 1 gives 1.5.
            return Sticky(ticks, ref lastTIME) / division + bar + noteOffset;
        }
    }
}
