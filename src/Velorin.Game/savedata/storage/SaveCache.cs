using System.Collections.Concurrent;
using System.Text;

namespace Velorin.Game.Saves;

/// <summary>The newest save text of each pair of files, and its way to and from the disk. Any thread may write.</summary>
internal sealed class SaveCache(IFileStore files)
{
    private readonly ConcurrentDictionary<SaveFilePair, string> _texts = new();
    private readonly HashSet<string> _unreadablePaths = [];
    private readonly Lock _disk = new();

    public ICollection<SaveFilePair> Pairs => _texts.Keys;

    public bool Holds(SaveFilePair pair) => _texts.ContainsKey(pair);

    public bool IsOnDisk(SaveFilePair pair) => files.Exists(pair.Path) || files.Exists(pair.BackupPath);

    public void Put(SaveFilePair pair, string text) => _texts[pair] = text;

    /// <summary>The record of the cached text, else that of the main file, whose text is then cached.</summary>
    public S? Read<S>(SaveFilePair pair, Func<string, S?> parse)
        where S : class
    {
        if (_texts.TryGetValue(pair, out string? text))
        {
            var cached = parse(text);
            if (cached is null)
            {
                _texts.TryRemove(pair, out _);
            }

            return cached;
        }

        var record = ReadFile(pair.Path, parse, out text);
        if (record is not null)
        {
            Put(pair, text);
        }

        return record;
    }

    public S? ReadBackup<S>(SaveFilePair pair, Func<string, S?> parse)
        where S : class
    {
        return ReadFile(pair.BackupPath, parse, out _);
    }

    /// <summary>Writes the pair's text, the backup first. A failure is logged and leaves the text cached.</summary>
    public bool Write(SaveFilePair pair)
    {
        lock (_disk)
        {
            try
            {
                // Fetched under the lock, so a write that had to wait cannot put an older text over a newer.
                if (_texts.TryGetValue(pair, out string? text))
                {
                    byte[] bytes = Encoding.UTF8.GetBytes(text);
                    Replace(pair.BackupPath, bytes);
                    Replace(pair.Path, bytes);
                }

                return true;
            }
            catch (IOException failure)
            {
                Report(pair.Path, "could not be written", failure);
                return false;
            }
        }
    }

    // A set is named by a player id, which signs that player in, so neither its path nor a message quoting it may be logged.
    private static void Report(string path, string trouble, IOException? failure = null)
    {
        bool isDefault = path == SaveFilePair.Default.Path || path == SaveFilePair.Default.BackupPath;
        Log.Warning(isDefault ? $"{path} {trouble}. {failure?.Message}" : $"The save of an account {trouble}.");
    }

    private S? ReadFile<S>(string path, Func<string, S?> parse, out string text)
        where S : class
    {
        text = "";
        lock (_disk)
        {
            if (!files.Exists(path))
            {
                return null;
            }

            try
            {
                text = Encoding.UTF8.GetString(files.Read(path));
                if (parse(text) is { } record)
                {
                    return record;
                }

                Report(path, "is damaged, or comes from a newer release");
            }
            catch (IOException failure)
            {
                Report(path, "could not be read", failure);
            }

            _unreadablePaths.Add(path);
            return null;
        }
    }

    private void Replace(string path, byte[] bytes)
    {
        // Moved no sooner than this, so that a player who quits and installs the newer release finds the save in its place.
        if (_unreadablePaths.Contains(path) && files.Exists(path))
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !files.Exists(name));
            files.Move(path, aside);
        }

        _unreadablePaths.Remove(path);
        files.Write(path, bytes);
    }
}
