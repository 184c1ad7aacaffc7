namespace Velorin.Game.Content;

/// <summary>The language setting, which picks among the catalogues' pictures and texts.</summary>
internal static class SavedLanguage
{
    public static ELanguage Current => (ELanguage)Preferences.GetInt("Setting_Language", (int)ELanguage.en);
}
