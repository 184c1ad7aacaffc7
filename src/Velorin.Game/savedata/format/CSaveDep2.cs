namespace Velorin.Game.Saves;

/// <summary>Holds the fixed values of the current save format, which the avatar catalogue shares.</summary>
public static class CSaveDep2
{
    public static Shadow Instance
    {
        get => field ?? throw new InvalidOperationException("The save settings have not been applied.");
        internal set;
    }

    /// <summary>The masks, the key character, the cipher values and the no-account sentinel.</summary>
    public sealed class Shadow(SaveFormatSettings settings, string noAccount)
    {
        public int _A { get; } = settings.MaskA;
        public int _B { get; } = settings.MaskB;
        public int _C { get; } = settings.MaskC;
        public long _L { get; } = settings.MaskL;
        public char _D { get; } = unchecked((char)settings.KeyCharacter);
        public string A { get; } = settings.Salt;
        public string B { get; } = settings.PassPhrase;
        public string C { get; } = settings.InitVector;
        public string _NOAC { get; } = noAccount;
    }
}
