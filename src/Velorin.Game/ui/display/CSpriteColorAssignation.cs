namespace Velorin.Game.UI;

/// <summary>Copies one animated colour to many sprites.</summary>
public sealed class CSpriteColorAssignation : ColorAssignation<SpriteRenderer>;
