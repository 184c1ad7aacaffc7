namespace Velorin.Game.UI;

/// <summary>Copies one animated colour to many images.</summary>
public sealed class CImageColorAssignation : ColorAssignation<Image>;
