/*
 * Asks for the settings page on a press, which the manager grants only from the title.
 */
namespace Velorin.Game.Framework;

/// <summary>Opens the settings.</summary>
public sealed class CStartUpScene_settingBTN(CUI_Button btn) : Component
{
    protected override void OnFirstRun() => btn.onPressedEvent += () => CStartScene_Mgr.Instance.SceneState = EStartSceneState.SETTING;
}
