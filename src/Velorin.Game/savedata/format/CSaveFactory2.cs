using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velorin.Game.Saves;

/// <summary>The current save format, version 2.</summary>
public sealed partial class CSaveFactory2 : CSaveFactory<CSaveFactory2.SaveData>
{
    private const int CurrentVersion = 2;

    public int VersionCode => CurrentVersion;

    private static ReadAheadText? _readAhead;

    /// <summary>Done when the save that <see cref="ReadAhead"/> started on has been read; at once when none was started.</summary>
    public static Task ReadingAhead => _readAhead?.Record ?? Task.CompletedTask;

    private static CSaveDep2.Shadow Dep => CSaveDep2.Instance;

    public SaveData Create() => new() { SaveTime = Clock.UtcNow.Ticks, sysinfo0 = SysInfo.Make(), sysinfo1 = SysInfo.Make() };

    public SaveData? FromString(string text)
    {
        if (!SaveText.TrySplit(text, out int version, out string cipherText) || version < CurrentVersion)
        {
            return new CSaveFactory1().FromString(text) is { } old ? SaveCheck(upgrade(old)) : null;
        }

        if (version > CurrentVersion || (TakeReadAhead(text) ?? Read(cipherText)) is not { } save)
        {
            return null;
        }

        // Lookups search by halves, so they must not depend on the order in which the file listed the charts.
        save.Maps.maps.Sort();
        save.sysinfo1 = SysInfo.Make();
        return SaveCheck(save);
    }

    /// <summary>
    /// Starts deciphering and reading the default save of this data folder off the main thread, while the window opens, for the
    /// first <see cref="FromString"/> of the same text. Call it once the save settings have been applied.
    /// </summary>
    public static void ReadAhead(IFileStore files)
    {
        string path = SaveFilePair.Default.Path;
        if (!files.Exists(path))
        {
            _readAhead = null;
            return;
        }

        string text = Encoding.UTF8.GetString(files.Read(path));
        _readAhead = new(text, Task.Run(() => SaveText.TrySplit(text, out int version, out string cipherText) && version == CurrentVersion
            ? Read(cipherText)
            : null));
    }

    public string toString(SaveData save)
    {
        save.SaveTime = Clock.UtcNow.Ticks;
        return SaveText.Join(CurrentVersion, Encrypt(SaveXmlWriter.Write(save)));
    }

    public SaveData? Merge(CSaveDataBase? a, CSaveDataBase? b)
    {
        return (toSaveClass(a), toSaveClass(b)) switch
        {
            ({ } first, { } second) => SaveMerge.Merge(first, second),
            var (first, second) => first ?? second,
        };
    }

    public SaveData? toSaveClass(CSaveDataBase? save) => save as SaveData;

    [return: NotNullIfNotNull(nameof(save))]
    public SaveData? SaveCheck(SaveData? save) => save is null ? null : SaveMerge.Merge(save, Create());

    public SaveData upgrade(CSaveFactory1.SaveData old)
    {
        var save = Create();
        var player = save.PlayerInfo;
        player.Bits = old.PlayerInfo.Bits;
        player.Experience = old.PlayerInfo.Experience;
        player.Rank = old.PlayerInfo.Rank;
        player.DoubleExpTimeLeft = old.PlayerInfo.DoubleExpTimeLeft;
        player.LastDoubleEXPTime = old.PlayerInfo.LastDoubleEXPTime - CSaveFactory1.UpgradeShiftSeconds;
        save.LocalData.googleId = old.AC_ID;

        foreach (var oldMap in old.Maps)
        {
            var map = save.Maps[oldMap.mapID];
            map.Combo = oldMap.Combo;
            map.HighScore = oldMap.HighScore;
            map.Prefect = oldMap.Prefect;
            map.Good = oldMap.Good;
            map.Miss = oldMap.Miss;
        }

        foreach (var entry in old.PurchaseRecord)
        {
            player.PurchaseRecord.Add(new PurchaseRecord
            {
                ShopType = entry.ShopType,
                ItemType = entry.ItemType,
                Content = entry.Content,
                ItemSku = entry.ItemSku,
                OrderID = entry.OrderID,
                Time = entry.Time,
                Cost = entry.Cost,
                Finished = entry.Finished,
            });
        }

        return save;
    }

    private static int WithBit(int bits, int bit, bool set) => set ? bits | bit : bits & ~bit;

    private static SaveData? Read(string cipherText) => SaveXmlReader.Read<SaveData>(Decrypt(cipherText));

    // The record read ahead from this very text, once; a record that is read again takes its own copy.
    private static SaveData? TakeReadAhead(string text)
    {
        var ahead = _readAhead;
        if (ahead is not { Record.IsCompleted: true } || ahead.Text != text || Interlocked.CompareExchange(ref _readAhead, null, ahead) != ahead)
        {
            return null;
        }

        return ahead.Record.Outcome();
    }

    private sealed record ReadAheadText(string Text, Task<SaveData?> Record);

    private static string Encrypt(string? text) => CSaveEncode.Encrypt(text, Dep.B, Dep.A, Dep.C);

    private static string? Decrypt(string? text) => CSaveEncode.Decrypt(text, Dep.B, Dep.A, Dep.C);
}
