namespace Velorin.Game.Localisation;

/// <summary>Shows an object in one language only. It decides once, when it starts.</summary>
/// <param name="lang">The language in which the object is shown.</param>
/// <param name="gameObj">The object; by default the component's own.</param>
public sealed class CMultiLangObj(ELanguage lang, Node? gameObj = null) : Component
{
    protected override void OnFirstRun()
    {
        (gameObj ?? Node).Active = CGlobalMgr.SaveMgr.saveData.Setting.Language == lang;
        Destroy();
    }
}
