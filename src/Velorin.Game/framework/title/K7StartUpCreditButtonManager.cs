namespace Velorin.Game.Framework;

/// <summary>Opens the credits when the pointer is released over its collider.</summary>
public sealed class K7StartUpCreditButtonManager : Component, IPointerHandler
{
    void IPointerHandler.OnPointerClick() => CStartScene_Mgr.Instance.SceneState = EStartSceneState.CREDIT;
}
