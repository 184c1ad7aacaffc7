using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

/// <summary>
/// Keeps the current record and stores it write-behind: each request caches the record's text, and every tenth writes it, or the
/// first that has waited <see cref="MaxSecondsUnwritten"/> when fewer come. Besides the default files there is a named set of
/// files for each account that has played on this device.
/// </summary>
/// <param name="factory">The save format.</param>
/// <param name="hub">Runs the writes, which must outlive the scene that asked for them.</param>
public sealed class CSaveMgr<S>(CSaveFactory<S> factory, Component hub)
    where S : CSaveDataBase
{
    public const string SAVE_DIR = SaveFilePair.Folder;
    public const int SAVE_INTERVAL = 10;

    /// <summary>
    /// The longest a request waits in the cache before its write starts. A play's result is often the only request for minutes, and
    /// counting alone would leave it to a crash until the window was left.
    /// </summary>
    public const double MaxSecondsUnwritten = 2;

    private readonly SaveCache saveCache = new(App.Files);

    /// <summary>Pairs with a text that no write has started to take since it was cached.</summary>
    private readonly HashSet<SaveFilePair> _unwritten = [];

    private S? _saveData;
    private int saveCount = SAVE_INTERVAL;
    private bool saving;
    private bool _deadlinePending;

    public static string SAVE_PATH => SaveFilePair.Default.Path;

    public static string SAVE_BACKUP_PATH => SaveFilePair.Default.BackupPath;

    public CSaveFactory<S> saveFactory => factory;

    /// <summary>The current record, loaded or else made on first use. Keep no reference across a save request or a load.</summary>
    [AllowNull]
    public S saveData
    {
        get
        {
            if (_saveData is null && !Load())
            {
                Renew();
            }

            return _saveData!;
        }
        set => _saveData = value ?? _saveData;
    }

    public bool saveObjExist => _saveData is not null;

    public bool exist() => saveCache.IsOnDisk(SaveFilePair.Default);

    /// <summary>A set counts from its first save request, or switching accounts and back would lose the unwritten one.</summary>
    public bool exist(string setName)
    {
        var pair = SaveFilePair.OfSet(setName);
        return saveCache.Holds(pair) || saveCache.IsOnDisk(pair);
    }

    public void Save(bool forceSave = false) => _saveWithBackup(SaveFilePair.Default, forceSave);

    public void Save(string setName, bool forceSave = false) => _saveWithBackup(SaveFilePair.OfSet(setName), forceSave);

    /// <summary>Writes every cached text before it returns. False when any of them could not be written.</summary>
    public bool SaveAll()
    {
        Log.Info("SaveAll");
        int failures = 0;
        foreach (var pair in saveCache.Pairs)
        {
            if (saveCache.Write(pair))
            {
                _unwritten.Remove(pair);
            }
            else
            {
                failures++;
            }
        }

        return failures == 0;
    }

    public bool Load() => exist() && _loadWithBackup(SaveFilePair.Default);

    public bool Load(string setName) => _loadWithBackup(SaveFilePair.OfSet(setName));

    /// <summary>Starts over with a new record; nothing is written.</summary>
    public bool Renew()
    {
        _saveData = factory.Create();
        return true;
    }

    private void _saveWithBackup(SaveFilePair pair, bool forceSave)
    {
        _saveData = factory.SaveCheck(saveData);
        saveCache.Put(pair, factory.toString(_saveData));
        _unwritten.Add(pair);
        if (--saveCount < 1 || forceSave)
        {
            StartWrite(pair);
        }
        else if (!_deadlinePending)
        {
            _deadlinePending = true;
            hub.Run(WriteWhenDue());
        }
    }

    private void StartWrite(SaveFilePair pair)
    {
        saveCount = SAVE_INTERVAL;
        _unwritten.Remove(pair);
        hub.Run(AsyncSave(pair));
    }

    /// <summary>Runs from the oldest request that is still only cached, so that none waits longer than the bound.</summary>
    private Steps WriteWhenDue()
    {
        yield return Wait.Seconds(MaxSecondsUnwritten);
        _deadlinePending = false;
        foreach (var pair in _unwritten.ToList())
        {
            StartWrite(pair);
        }
    }

    private Steps AsyncSave(SaveFilePair pair)
    {
        yield return Wait.While(() => saving);
        saving = true;
        yield return BackgroundWork.Run(() => saveCache.Write(pair));
        saving = false;
    }

    private bool _loadWithBackup(SaveFilePair pair)
    {
        if (saveCache.Read(pair, factory.FromString) is { } newest)
        {
            _saveData = newest;
            return true;
        }

        if (saveCache.ReadBackup(pair, factory.FromString) is not { } backup)
        {
            return false;
        }

        _saveData = backup;
        Save();
        return true;
    }
}
