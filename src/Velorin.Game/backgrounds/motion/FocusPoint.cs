namespace Velorin.Game.Backgrounds;

/// <summary>Turns its node to face another, or else the world's origin.</summary>
public sealed class FocusPoint : Component
{
    public Node? cameraFocus;

    protected override void OnFirstRun() => cameraFocus ??= Stage.Scene.Child("Focus");

    protected override void OnLateUpdate() => Node.LookAt(cameraFocus!.WorldPosition);
}
