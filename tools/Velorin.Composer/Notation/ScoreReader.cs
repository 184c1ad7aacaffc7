/*
 * Builds a sheet by taking the statements in order, so a name can only be used after the line that
 * defines it. Statements about the whole score or its named things are handled in the first
 * switch; the rest go to ReadInto and change the section opened last. The current instrument and
 * section are the only context carried from line to line.
 */
namespace Velorin.Composer.Notation;

/// <summary>Turns the statements of a score into a <see cref="Sheet"/>; docs/composer.md describes them.</summary>
internal sealed class ScoreReader
{
    private readonly Sheet _sheet = new();
    /// <summary>
    /// A name and not the instrument itself, because each layer replaces the record in the sheet.
    /// </summary>
    private string? _instrument;
    /// <summary>
    /// Stays current until the next section statement, even if tunes or tracks are defined in
    /// between.
    /// </summary>
    private Section? _section;

    public static Sheet Read(IReadOnlyList<ScoreLine> lines)
    {
        var reader = new ScoreReader();
        foreach (var line in lines)
        {
            reader.Read(line);
        }

        var sheet = reader._sheet;
        // Without a form, each section plays once, in the order of definition and in its own key.
        if (sheet.Form.Count == 0)
        {
            sheet.Form.AddRange(sheet.Sections.Values.Select(section => (section, 0)));
        }

        return sheet.Form.Count > 0 ? sheet : throw lines[^1].Error("the score has no section");
    }

    private void Read(ScoreLine line)
    {
        // Read before the switch, so a keyword with nothing after it is an error for every
        // statement.
        var word = line.Word(0);
        switch (line.Keyword)
        {
            case "tempo":
                // Arrangement divides by the tempo, so zero must not get through.
                _sheet.Tempo = line.Real(word) > 0 ? line.Real(word) : throw line.Error("the tempo must be above 0");
                break;
            case "swing":
                _sheet.Swing = line.Whole(word);
                break;
            case "loudness":
                _sheet.Loudness = line.Real(word);
                break;
            case "room":
                _sheet.Room = line.Real(word);
                break;
            case "ending":
                _sheet.Ending = line.Choice<Ending>(word);
                break;
            case "preview":
                _sheet.Preview = line.Find(_sheet.Sections, word);
                break;
            case "instrument":
                _instrument = word;
                _sheet.Instruments[word] = new Instrument(word).With(line, 1);
                break;
            case "layer":
                var instrument = _sheet.Instruments[_instrument ?? throw line.Error("a layer needs an instrument")];
                // Tracks made earlier keep the layers they were copied with, so an instrument's
                // layers belong before its tracks.
                _sheet.Instruments[instrument.Name] = instrument with { Layers = [.. instrument.Layers, Layer.Read(line)] };
                break;
            case "track":
                // The options change a copy, leaving the instrument as it was for other tracks.
                // The copy takes the track's name, by which parts and onsets are found.
                _sheet.Tracks[word] = line.Find(_sheet.Instruments, line.Word(1)).With(line, 2) with { Name = word };
                break;
            case "grid":
                _sheet.Phrases[word] = Phrase.ReadGrid(line);
                break;
            case "tune":
                _sheet.Phrases[word] = Phrase.ReadTune(line);
                break;
            case "section":
                // The sheet and the field share one object, so the statements that follow fill in
                // the section already stored.
                _sheet.Sections[word] = _section = ReadSection(line);
                break;
            case "form":
                // Several form lines add up. An entry drop+2 plays drop two semitones higher; as
                // only "+" separates, a lower key is written drop+-2.
                _sheet.Form.AddRange(line.Words.Select(entry => entry.Split('+')).Select(parts =>
                    (line.Find(_sheet.Sections, parts[0]), parts.Length > 1 ? line.Whole(parts[1]) : 0)));
                break;
            case "chart":
                _sheet.Charts.Add(ChartOrder.Read(line));
                break;
            default:
                ReadInto(_section ?? throw line.Error($"'{line.Keyword}' means nothing outside a section"), line);
                break;
        }
    }

    private Section ReadSection(ScoreLine line)
    {
        if (line.Word(1) != "like")
        {
            return line.Whole(line.Word(1)) is > 0 and var bars ? new Section(bars) : throw line.Error("a section needs at least one bar");
        }

        var model = line.Find(_sheet.Sections, line.Word(2));
        // A record copy shares its lists, so Parts gets a new one; otherwise play and mute would
        // change the model too. Chords can stay shared because a chords statement replaces them
        // whole. Handwritten notes are not taken over.
        return model with { Parts = [.. model.Parts], WrittenNotes = [] };
    }

    private void ReadInto(Section section, ScoreLine line)
    {
        switch (line.Keyword)
        {
            case "chords":
                // Each word is a bar and commas divide it: "C,G Am" is a bar split between C and
                // G, then a bar of Am.
                section.Chords = [.. line.Words.Select(bar => bar.Split(',').Select(name => Chord.Read(line, name)).ToArray())];
                break;
            case "play":
                section.Parts.AddRange(line.Options(0).Select(part => Part.Read(line, _sheet, section, part.Name, part.Value)));
                break;
            case "mute":
                // Looked up at once, so an unknown name is reported even when the section has no
                // parts.
                var muted = line.Words.Select(name => line.Find(_sheet.Tracks, name)).ToList();
                section.Parts.RemoveAll(part => muted.Contains(part.Track));
                break;
            case "volume":
                // A single number is both first and last word, which keeps the volume level.
                section.Volume = (line.Real(line.Word(0)), line.Real(line.Words[^1]));
                break;
            case "breath":
                section.Breath = line.Whole(line.Word(0)) * Ticks.Sixteenth;
                break;
            case "stage":
                section.Stage = Stage.Read(line, _sheet);
                break;
            case "piano" or "left" or "right":
                // Appended, so several lines, for either hand, build up one set of notes.
                section.WrittenNotes.AddRange(WrittenNotes.Read(line, section.Bars));
                break;
            default:
                throw line.Error($"unknown statement '{line.Keyword}'");
        }
    }
}
