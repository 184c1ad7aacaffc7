using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

/// <summary>The current save format, version 2.</summary>
public sealed partial class CSaveFactory2 : CSaveFactory<CSaveFactory2.SaveData>
{
    private const int CurrentVersion = 2;

    public int VersionCode => CurrentVersion;

    private static CSaveDep2.Shadow Dep => CSaveDep2.Instance;

    public SaveData Create() => new() { SaveTime = Clock.UtcNow.Ticks, sysinfo0 = SysInfo.Make(), sysinfo1 = SysInfo.Make() };

    public SaveData? FromString(string text)
    {
        if (!SaveText.TrySplit(text, out int version, out string cipherText) || version < CurrentVersion)
        {
            return new CSaveFactory1().FromString(text) is { } old ? SaveCheck(upgrade(old)) : null;
        }

        if (version > CurrentVersion || SaveXmlReader.Read<SaveData>(Decrypt(cipherText)) is not { } save)
        {
            return null;
        }

        // Lookups search by halves, so they must not depend on the order in which the file listed the charts.
        save.Maps.maps.Sort();
        save.sysinfo1 = SysInfo.Make();
        return SaveCheck(save);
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

    private static string Encrypt(string? text) => CSaveEncode.Encrypt(text, Dep.B, Dep.A, Dep.C);

    private static string? Decrypt(string? text) => CSaveEncode.Decrypt(text, Dep.B, Dep.A, Dep.C);
}
