namespace Velorin.Game.Saves;

/// <summary>The "Save" section of the configuration: the fixed values of every save format.</summary>
public sealed record SaveSettings
{
    /// <summary>Stands for "not bound" in the platform ids of versions 1 and 2 alike.</summary>
    public string NoAccount { get; set; } = null!;

    public SaveFormatSettings Version2 { get; set; } = null!;

    /// <summary>Without these values a version 1 save is unreadable.</summary>
    public SaveFormatSettings? Version1 { get; set; }

    /// <summary>Without these values a version 0 save is unreadable.</summary>
    public SaveFormatSettings? Version0 { get; set; }

    /// <summary>Hands the values to the game. Call it once, before a save or the avatar catalogue is touched.</summary>
    public void Apply()
    {
        CSaveDep2.Instance = new CSaveDep2.Shadow(Version2, NoAccount);
        CSaveDep1.Instance = Version1 is null ? null : new CSaveDep1(Version1, NoAccount);
        CSaveDep0.Instance = Version0 is null ? null : new CSaveDep0(Version0);
    }
}
