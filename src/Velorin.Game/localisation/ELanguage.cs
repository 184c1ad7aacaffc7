namespace Velorin.Game.Localisation;

/// <summary>The languages of the interface.</summary>
public enum ELanguage
{
    none = 0,
    en = 1,
    zh_tw = 2,
    jp = 3,
}
