namespace Velorin.Game.Localisation;

/// <summary>The shape of a text table as a stored asset. Lookups use the built-in <see cref="TextTable"/> instead.</summary>
public sealed class CMultiLang_string : CScriptableObject
{
    public sealed record StringTable(List<LanguagePack> table);

    public sealed record LanguagePack(ELanguage language, List<StringField> list);

    public sealed record StringField(string key, string value);
}
