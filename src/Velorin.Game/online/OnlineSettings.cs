namespace Velorin.Game.Online;

/// <summary>The two addresses that the game must be told; it learns all others from the server list.</summary>
public sealed record OnlineSettings(string ServerList, string News)
{
    /// <summary>Set it before the hub is built.</summary>
    public static OnlineSettings Current { get; set; } = new("", "");
}
