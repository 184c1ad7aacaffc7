namespace Velorin.Game.SongSelect;

/// <summary>The pieces of the setup overlay that only its timeline touches.</summary>
public sealed record SetupParts
{
    /// <summary>Everything that is absent while the overlay is closed.</summary>
    public required Node Controls { get; init; }

    /// <summary>The upper and the lower half of the backdrop, each scaled about the middle of the screen.</summary>
    public required Node bg { get; init; }

    public required Node bg2 { get; init; }

    /// <summary>Carries the start button from its closed to its open place.</summary>
    public required Node StartMount { get; init; }

    public required Node playBase { get; init; }

    public required Node playcaption { get; init; }

    public required Node songTimer { get; init; }

    /// <summary>The light behind the armed start button.</summary>
    public required Node playBtn { get; init; }

    /// <summary>The ring that pulses round the armed start button, with its caption.</summary>
    public required Node flick { get; init; }

    public required Node CreditBars { get; init; }

    public required Node modeCaption { get; init; }

    public required Node modeCaptionPanel { get; init; }

    public required Node creditCapColor { get; init; }

    public required Node assistCapColor { get; init; }

    public required Node centerLine { get; init; }
}
