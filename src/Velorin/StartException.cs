namespace Velorin;

/// <summary>Why the game cannot start, in one line for the player.</summary>
public sealed class StartException(string message, bool isMisuse = false) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>An option or a setting is at fault, not the machine.</summary>
    public bool IsMisuse => isMisuse;
}
