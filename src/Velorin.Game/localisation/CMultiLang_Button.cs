namespace Velorin.Game.Localisation;

/// <summary>Gives a button the pictures for the player's language; without them, it keeps what it shows.</summary>
public sealed class CMultiLang_Button(CUI_Button btn, params CMultiLang_Button.LangBtn[] langBtn) : LocalisedWidget
{
    public override void ResetLanguage()
    {
        if (Array.Find(langBtn, entry => entry.lang == Language) is { } match)
        {
            btn.setSprite(match.spUp, match.spDown);
        }
    }

    public sealed record LangBtn(ELanguage lang, Sprite spUp, Sprite spDown);
}
