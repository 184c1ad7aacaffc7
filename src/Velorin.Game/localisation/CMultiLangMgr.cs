using System.Globalization;

namespace Velorin.Game.Localisation;

/// <summary>Looks texts up by key. A key that the language lacks gives the empty text: no other language stands in.</summary>
public static class CMultiLangMgr
{
    private const string DownloadPageMark = "%DOWNLOAD_PAGE%";

    /// <summary>The address that the share texts give; a setting of the build.</summary>
    public static string DownloadPage { get; set; } = "";

    /// <summary>The player's language; English while no save record is loaded.</summary>
    public static ELanguage Language =>
        CGlobalMgr.g_instance is not null && CGlobalMgr.SaveMgr.saveObjExist
            ? CGlobalMgr.SaveMgr.saveData.Setting.Language
            : ELanguage.en;

    public static string getString(string? ID) => getStringWithLang(ID, Language);

    public static string getStringWithLang(string? ID, ELanguage lang)
    {
        return TextTable.BuiltIn.Find(ID, lang).Replace(DownloadPageMark, DownloadPage, StringComparison.Ordinal);
    }

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string Format(string ID, params ReadOnlySpan<object?> values)
    {
        return string.Format(CultureInfo.InvariantCulture, getString(ID), values);
    }
}
