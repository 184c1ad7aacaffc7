namespace Velorin.Game.Saves;

/// <summary>The masks, cipher values and no-account sentinel of save version 1.</summary>
public sealed class CSaveDep1(SaveFormatSettings settings, string noAccount)
{
    /// <summary>Null in a build that is not configured to read version 1.</summary>
    public static CSaveDep1? Instance { get; internal set; }

    public int _A { get; } = settings.MaskA;
    public int _B { get; } = settings.MaskB;
    public int _C { get; } = settings.MaskC;
    public long _L { get; } = settings.MaskL;
    public string A { get; } = settings.Salt;
    public string B { get; } = settings.PassPhrase;
    public string C { get; } = settings.InitVector;
    public string _NOAC { get; } = noAccount;
}
