namespace Velorin.Game.Saves;

/// <summary>The masks and cipher values of save version 0.</summary>
public sealed class CSaveDep0(SaveFormatSettings settings)
{
    /// <summary>Null in a build that is not configured to read version 0.</summary>
    public static CSaveDep0? Instance { get; internal set; }

    public int _LOCKNA { get; } = settings.MaskA;
    public int _LOCKNB { get; } = settings.MaskB;
    public int _LOCKNC { get; } = settings.MaskC;
    public long _LOCKNL { get; } = settings.MaskL;
    public string PasswordHash { get; } = settings.PassPhrase;
    public string SaltKey { get; } = settings.Salt;
    public string VIKey { get; } = settings.InitVector;
}
