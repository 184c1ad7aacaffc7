namespace Velorin.Game.Localisation;

/// <summary>Shows something in the player's language: when it starts, whenever it is enabled, and when the language changes.</summary>
public abstract class LocalisedWidget : Component, IResetLanguage
{
    /// <summary>The language setting, with none counting as English.</summary>
    protected static ELanguage Language => CMultiLangMgr.Language is var language and not ELanguage.none ? language : ELanguage.en;

    public abstract void ResetLanguage();

    protected override void OnEnable() => ResetLanguage();

    protected override void OnFirstRun() => ResetLanguage();
}
