/*
 * Reads and writes the version 0 save text, which is encrypted XML as a whole.
 * CSaveFactory1.FromString falls back to it when a text does not split into version and cipher
 * text, then upgrades the record.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

/// <summary>The first save format: a bare cipher text without a version prefix, and no ledger.</summary>
public sealed partial class CSaveFactory0 : CSaveFactory<CSaveFactory0.SaveData>
{
    public int VersionCode => 0;

    private static CSaveDep0 Dep => CSaveDep0.Instance ?? throw new InvalidOperationException("Version 0 is not configured.");

    public SaveData Create() => new() { Setting = { Calibration = -0.16f } };

    public SaveData? FromString(string text)
    {
        // The null test comes before Dep, which would throw, so an unconfigured build yields null.
        return CSaveDep0.Instance is null
            ? null
            : SaveXmlReader.Read<SaveData>(CSaveEncode.Decrypt(text, Dep.PasswordHash, Dep.SaltKey, Dep.VIKey));
    }

    public string toString(SaveData save) => CSaveEncode.Encrypt(SaveXmlWriter.Write(save), Dep.PasswordHash, Dep.SaltKey, Dep.VIKey);

    /// <summary>
    /// Only a is considered; b has no part in the result.
    /// </summary>
    public SaveData? Merge(CSaveDataBase? a, CSaveDataBase? b) => toSaveClass(a);

    public SaveData? toSaveClass(CSaveDataBase? save) => save as SaveData;

    [return: NotNullIfNotNull(nameof(save))]
    public SaveData? SaveCheck(SaveData? save) => save;
}
