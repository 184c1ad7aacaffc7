namespace Velorin.Game.Saves;

/// <summary>The masks and cipher values of one version of the save format.</summary>
/// <remarks>Not a record, whose generated text form would print the pass phrase into any log it reached.</remarks>
public sealed class SaveFormatSettings
{
    public required int MaskA { get; init; }
    public required int MaskB { get; init; }
    public required int MaskC { get; init; }
    public required long MaskL { get; init; }

    /// <summary>Its low 16 bits mask texts; only version 2 has masked texts.</summary>
    public int KeyCharacter { get; init; }

    public required string PassPhrase { get; init; }
    public required string Salt { get; init; }

    /// <summary>Exactly 16 ASCII characters.</summary>
    public required string InitVector { get; init; }
}
