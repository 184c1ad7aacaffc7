namespace Velorin.Game.Localisation;

/// <summary>Shows the picture for the player's language; without one, the renderer keeps what it shows.</summary>
public sealed class CMultiLang_Sprite(SpriteRenderer sp, params CMultiLang_Sprite.LangSprite[] langSp) : LocalisedWidget
{
    public override void ResetLanguage() => sp.Sprite = Array.Find(langSp, entry => entry.lang == Language)?.sp ?? sp.Sprite;

    public sealed record LangSprite(ELanguage lang, Sprite sp);
}
