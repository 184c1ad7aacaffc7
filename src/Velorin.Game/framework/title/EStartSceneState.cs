namespace Velorin.Game.Framework;

/// <summary>The page of the title scene that is shown.</summary>
public enum EStartSceneState
{
    TITLE,
    SETTING,
    CREDIT,
}
