namespace Velorin.Game.Saves;

/// <summary>The masks and cipher values of one version of the save format.</summary>
/// <remarks>Not a record, whose generated text form would print the pass phrase into any log it reached.</remarks>
public sealed class SaveFormatSettings
{
    public int MaskA { get; set; }
    public int MaskB { get; set; }
    public int MaskC { get; set; }
    public long MaskL { get; set; }

    /// <summary>Its low 16 bits mask texts; only version 2 has masked texts.</summary>
    public int KeyCharacter { get; set; }

    public string PassPhrase { get; set; } = null!;
    public string Salt { get; set; } = null!;

    /// <summary>Exactly 16 ASCII characters.</summary>
    public string InitVector { get; set; } = null!;
}
