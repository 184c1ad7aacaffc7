namespace Velorin.Game.SongSelect;

/// <summary>Marks the scene that lists the avatars. It holds nothing and does nothing.</summary>
public sealed class CAvatorListScene : Component;
