namespace Velorin.Engine.Scenes;

/// <summary>
/// Marks where a scene lets passing notices stand, such as those of the platform's layer, when their usual place would cover a
/// reading of its own. A notice looks for it when it comes, so a scene that has none gets the usual place.
/// </summary>
public sealed class NoticeRoom : Component
{
    /// <summary>The centre that the scene offers, in world units, if the current scene offers one.</summary>
    public static Vector2? InCurrentScene() => Stage.Scene.AllBelow<NoticeRoom>().FirstOrDefault(room => room.Node.IsLive)?.Node.WorldPosition.XY();
}
