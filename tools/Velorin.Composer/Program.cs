/*
 * Exports scores one after another: the first argument names the output folder, and the rest,
 * apart from the switch, are score paths. Export loads a score, writes three note files for each
 * of its charts and then, unless only charts are wanted, the audio. A ScoreException or
 * IOException ends the whole run with code 1, and what earlier scores have written stays on disk.
 */
using Velorin.Composer;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Velorin.Composer OUTPUT_DIR [--charts-only] SCORE...");
    return 2;
}

var chartsOnly = args.Contains("--charts-only");
try
{
    foreach (var path in args.Skip(1).Where(argument => argument != "--charts-only"))
    {
        Export(path, args[0], chartsOnly);
    }

    return 0;
}
catch (Exception error) when (error is ScoreException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void Export(string path, string output, bool chartsOnly)
{
    var score = Score.Load(path);
    var name = Path.GetFileNameWithoutExtension(path);
    // A score called "song" takes its folder's name, so rain/song.score comes out as "rain" and
    // does not clash with the one in another folder.
    if (name == "song")
    {
        name = new FileInfo(path).Directory!.Name;
    }

    var stem = Path.Combine(Directory.CreateDirectory(output).FullName, name);
    Console.WriteLine($"{name}: {score.Bpm} BPM, {score.Seconds:0.0} s");
    foreach (var chart in score.Charts())
    {
        File.WriteAllText($"{stem}.{chart.Name}.piano.txt", chart.PianoNotes);
        File.WriteAllText($"{stem}.{chart.Name}.left.txt", chart.LeftNotes);
        File.WriteAllText($"{stem}.{chart.Name}.right.txt", chart.RightNotes);
        Console.WriteLine($"  {chart.Name,-6} level {chart.Level,2}, {chart.NoteCount,4} notes, {chart.Left}/{chart.Right}");
    }

    if (chartsOnly)
    {
        return;
    }

    var recording = score.Record();
    File.WriteAllBytes($"{stem}.ogg", recording.Ogg);
    if (recording.PreviewOgg is { } preview)
    {
        File.WriteAllBytes($"{stem}.preview.ogg", preview);
    }
}
