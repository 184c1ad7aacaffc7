/*
 * Reads version 1 texts, turns version 0 texts into version 1 records, and writes and merges such
 * records. FromString picks the path by the text's frame, and a record it returns has passed
 * SaveCheck, which merges it with a fresh one so that its bits are recounted from the ledger.
 * Create, toString and the check of a record need CSaveDep1.Instance; FromString returns null
 * without it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Velorin.Game.Saves;

/// <summary>Version 1 of the save format, which is read only to be upgraded.</summary>
public sealed partial class CSaveFactory1 : CSaveFactory<CSaveFactory1.SaveData>
{
    /// <summary>Each upgrade moves the last double-experience count eight hours back.</summary>
    internal const long UpgradeShiftSeconds = 28_800;

    public int VersionCode => 1;

    private static CSaveDep1 Dep => CSaveDep1.Instance ?? throw new InvalidOperationException("Version 1 is not configured.");

    public SaveData Create() => new()
    {
        SaveTime = Clock.UtcNow.Ticks,
        Setting = { Calibration = -0.09f },
        sysinfo0 = CSaveFactory2.SysInfo.Make(),
        sysinfo1 = CSaveFactory2.SysInfo.Make(),
    };

    public SaveData? FromString(string text)
    {
        if (CSaveDep1.Instance is null)
        {
            return null;
        }

        // A version 0 text has no prefix, so a failed split sends the whole text to the older
        // factory.
        if (!SaveText.TrySplit(text, out int version, out string cipherText))
        {
            return new CSaveFactory0().FromString(text) is { } old ? SaveCheck(upgrade(old)) : null;
        }

        // A prefix such as 002 parses but is not this version, and gives null.
        var save = version == VersionCode
            ? SaveXmlReader.Read<SaveData>(CSaveEncode.Decrypt(cipherText, Dep.B, Dep.A, Dep.C))
            : null;
        save?.sysinfo1 = CSaveFactory2.SysInfo.Make();
        return SaveCheck(save);
    }

    public string toString(SaveData save)
    {
        // Version1Merge prefers the later SaveTime, so writing stamps the record passed in.
        save.SaveTime = Clock.UtcNow.Ticks;
        return SaveText.Join(VersionCode, CSaveEncode.Encrypt(SaveXmlWriter.Write(save), Dep.B, Dep.A, Dep.C));
    }

    public SaveData? Merge(CSaveDataBase? a, CSaveDataBase? b)
    {
        return (toSaveClass(a), toSaveClass(b)) switch
        {
            ({ } first, { } second) => Version1Merge.Merge(first, second),
            var (first, second) => first ?? second,
        };
    }

    public SaveData? toSaveClass(CSaveDataBase? save) => save as SaveData;

    [return: NotNullIfNotNull(nameof(save))]
    public SaveData? SaveCheck(SaveData? save)
    {
        if (save is null)
        {
            return null;
        }

        // Merge may return the fresh record or overwrite Bits in place, so the stored number has
        // to be read first. If the merge has already compensated, NonMinusLock makes the second
        // check do nothing.
        int storedBits = save.PlayerInfo.Bits;
        var merged = Version1Merge.Merge(save, Create());
        Version1Merge.CompensateIfBelow(merged, storedBits);
        return merged;
    }

    public SaveData upgrade(CSaveFactory0.SaveData old)
    {
        var save = Create();
        save.PlayerInfo.Bits = old.PlayerInfo.Bits;
        save.PlayerInfo.Experience = old.PlayerInfo.Experience;
        save.PlayerInfo.Rank = old.PlayerInfo.Rank;
        save.PlayerInfo.DoubleExpTimeLeft = old.PlayerInfo.DoubleExpTimeLeft;
        save.PlayerInfo.LastDoubleEXPTime = old.PlayerInfo.LastDoubleEXPTime - UpgradeShiftSeconds;
        save.Setting = old.Setting with { AutoSynSave = false, SynSave = false };

        foreach (var oldMap in old.Maps)
        {
            var map = save.MapOf(oldMap.mapID);
            map.Combo = oldMap.Combo;
            map.HighScore = oldMap.HighScore;
        }

        // A merge counts bits from the ledger alone, so the old balance needs an entry. With 250
        // old bits, the entry keeps the sum at 250; without it the sum would be 0 and the
        // compensation would apply.
        if (old.PlayerInfo.Bits > 0)
        {
            save.PurchaseRecord.Add(new PurchaseRecord
            {
                ShopType = EShopType.VER1,
                ItemType = EShopItemType.BITS,
                Content = old.PlayerInfo.Bits.ToString(CultureInfo.InvariantCulture),
                Time = Clock.UtcNow.Ticks,
                Finished = true,
            });
        }

        return save;
    }
}
