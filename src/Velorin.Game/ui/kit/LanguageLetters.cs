namespace Velorin.Game.UI;

/// <summary>Keeps the fonts in step with the player's language, however it comes to change.</summary>
public sealed class LanguageLetters : Component
{
    private ELanguage _language;

    protected override void OnLateUpdate()
    {
        if (_language != CMultiLangMgr.Language)
        {
            _language = CMultiLangMgr.Language;
            Theme.UseLettersOf(_language);
        }
    }
}
