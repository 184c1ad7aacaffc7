/*
 * Holds all values as text in memory, where the getters parse them and Set and Remove raise
 * _changed. Load fills the store from a JSON file. WriteBehind, called repeatedly, saves changes
 * in the background at a limited rate, while Flush saves them on the calling thread. Nothing locks
 * the dictionary or the flag, so these calls belong on one thread; a background write gets only a
 * finished byte array.
 */
using System.Globalization;
using System.Text.Json;

namespace Velorin.Engine.Storage;

/// <summary>A key-value store that keeps itself on disk. A value that is absent or of another kind reads as the fall-back.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const double SecondsBetweenWrites = 0.5;

    private static readonly SortedDictionary<string, string> Values = new(StringComparer.Ordinal);

    /// <summary>
    /// True while Values may differ from the last snapshot taken, which need not be on disk yet.
    /// </summary>
    private static bool _changed;
    private static double _nextWrite;
    private static Task _writing = Task.CompletedTask;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text stored by the float overload, such as "1.5", is no int and gives the fall-back.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// "NaN" and "Infinity" parse as floats, so they are turned away separately.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        // Compared before the assignment, or no change would ever show. An absent key reads as
        // null and so counts as changed.
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Remove(string key) => _changed |= Values.Remove(key);

    /// <summary>Returns when every change is on disk.</summary>
    public static void Flush()
    {
        // An older snapshot still being written could otherwise land after this one and undo it.
        _writing.Wait();
        if (_changed)
        {
            Write(TakeSnapshot());
        }
    }

    internal static void Load()
    {
        if (!App.Files.Exists(FileName))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(App.Files.Read(FileName));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A JSON number and a string of the same digits both become the same text.
                // _changed stays untouched, so loading alone causes no write.
                Values[entry.Name] = entry.Value.ToString();
            }
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            // Drops entries taken in before the failure. A root that is not an object, such as an
            // array, also ends here, through InvalidOperationException.
            Values.Clear();

            // Each damaged copy is kept under a number of its own, so that a later one does not take away what an earlier held.
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{FileName}.damaged-{n}").First(name => !App.Files.Exists(name));
            App.Files.Move(FileName, aside);
            Log.Warning($"{FileName} was damaged and has been set aside as {aside}; the defaults are used.");
        }
    }

    internal static void WriteBehind()
    {
        // A change that comes during a write or too early keeps its flag for a later call: after a
        // write begun at 10.0, the next begins at 10.5 or later.
        if (_changed && _writing.IsCompleted && Clock.Time >= _nextWrite)
        {
            _nextWrite = Clock.Time + SecondsBetweenWrites;
            // The snapshot is taken here, before the background work starts, so that Values is not
            // read while a setter changes it.
            _writing = WriteInBackground(TakeSnapshot());
        }
    }

    private static Task WriteInBackground(byte[] snapshot) => BackgroundWork.Run(() => Write(snapshot));

    private static byte[] TakeSnapshot()
    {
        _changed = false;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
        }

        // The writer had to be disposed first, since that flushes its last bytes into the buffer.
        return buffer.ToArray();
    }

    private static void Write(byte[] snapshot)
    {
        try
        {
            App.Files.Write(FileName, snapshot);
        }
        catch (IOException failure)
        {
            Log.Warning($"The preferences could not be written: {failure.Message}");
        }
    }
}
