namespace Velorin.Game.Gameplay;

/// <summary>The keys of the lanes, the left or the bottom lane first: "Game:Keys" in the configuration.</summary>
public sealed record PlayKeys
{
    public static PlayKeys Current { get; set; } = new();

    public string Piano { get; set; } = "D F Space J K";

    public string Left { get; set; } = "Q W E R T";

    public string Right { get; set; } = "P O I U Y";

    /// <summary>Every lane has a key of its own, and that is not the key that pauses.</summary>
    /// <remarks>In plain loops: the settings are checked on the way to the first frame, where the first use of the queries over
    /// keys took some 7 ms.</remarks>
    public bool IsComplete
    {
        get
        {
            var sides = Enum.GetValues<EMapPlayRegionSide>();
            var keys = new KeyCode[sides.Length * NoteTrack.Lanes];
            int count = 0;
            foreach (var side in sides)
            {
                var row = Of(side);
                if (row.Length != NoteTrack.Lanes)
                {
                    return false;
                }

                foreach (var key in row)
                {
                    if (key is KeyCode.None or KeyCode.Escape || IsAmong(key, keys.AsSpan(0, count)))
                    {
                        return false;
                    }

                    keys[count++] = key;
                }
            }

            return true;
        }
    }

    private static bool IsAmong(KeyCode key, ReadOnlySpan<KeyCode> keys)
    {
        foreach (var other in keys)
        {
            if (other == key)
            {
                return true;
            }
        }

        return false;
    }

    public KeyCode[] Of(EMapPlayRegionSide side)
    {
        string row = side switch { EMapPlayRegionSide.LEFT => Left, EMapPlayRegionSide.RIGHT => Right, _ => Piano };
        return Array.ConvertAll(row.Split(' ', StringSplitOptions.RemoveEmptyEntries), Parse);
    }

    /// <summary>The key's name as a lane shows it.</summary>
    public static string CaptionOf(KeyCode key) => key switch
    {
        >= KeyCode.D1 and <= KeyCode.D0 => key.ToString()[1..],
        KeyCode.Semicolon => ";",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        KeyCode.Slash => "/",
        _ => key.ToString().ToUpperInvariant(),
    };

    private static KeyCode Parse(string name) =>
        Enum.TryParse(name is [>= '0' and <= '9'] ? $"D{name}" : name, ignoreCase: true, out KeyCode key) ? key : KeyCode.None;
}
