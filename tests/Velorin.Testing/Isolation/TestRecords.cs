using System.Globalization;

namespace Velorin.Testing.Isolation;

/// <summary>
/// How long each test of a project took when it last ran, so that the next run starts the longest first and does not end waiting
/// for one that started late. A test not yet timed counts as the longest. Kept with the build's output, and lost with it.
/// </summary>
internal sealed class TestRecords
{
    private readonly string _path;
    private readonly Dictionary<string, double> _seconds = [];

    private TestRecords(string path) => _path = path;

    /// <summary>A folder of the working copy's output for the runner's own files; the system's temporary one outside a working copy.</summary>
    public static string Folder(string name)
    {
        string root;
        try
        {
            root = Repository.PathOf("artifacts");
        }
        catch (DirectoryNotFoundException)
        {
            root = Path.GetTempPath();
        }

        return Path.Combine(root, "test-runs", name);
    }

    public static TestRecords Of(string project)
    {
        var records = new TestRecords(Path.Combine(Folder("times"), project + ".tsv"));
        try
        {
            foreach (string[] entry in File.ReadLines(records._path).Select(line => line.Split('\t', 2)).Where(entry => entry.Length == 2))
            {
                if (double.TryParse(entry[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
                {
                    records._seconds[entry[1]] = seconds;
                }
            }
        }
        catch (IOException)
        {
            // Never run here before: every test counts as long.
        }

        return records;
    }

    /// <summary>The longest first, those never timed before them, and otherwise in the order given.</summary>
    public IEnumerable<T> LongestFirst<T>(IEnumerable<T> tests, Func<T, string> name) =>
        tests.OrderByDescending(test => _seconds.GetValueOrDefault(name(test), double.PositiveInfinity));

    public void Note(string test, double seconds)
    {
        lock (_seconds)
        {
            _seconds[test] = seconds;
        }
    }

    /// <summary>Writes the times down, those of tests that this run left out included.</summary>
    public void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            string next = $"{_path}.{Environment.ProcessId}";
            lock (_seconds)
            {
                File.WriteAllLines(next, _seconds.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Value:0.###}\t{entry.Key}")));
            }

            File.Move(next, _path, overwrite: true);
        }
        catch (IOException)
        {
            // Only the order of the next run suffers.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
