using Velorin.Game.Backgrounds;
using Velorin.Game.Gameplay;

namespace Velorin;

/// <summary>The "Game" section of the configuration.</summary>
public sealed record GameSettings
{
    /// <summary>The address of the server list; empty runs the services inside the game.</summary>
    public string ServerList { get; set; } = "";

    /// <summary>The address of the news feed, when the services are elsewhere.</summary>
    public string News { get; set; } = "";

    /// <summary>
    /// The page where the game's newest release is got: shared texts give it, and a player whose release is too old for the
    /// content is sent there.
    /// </summary>
    public string DownloadPage { get; set; } = "https://velorin.example.org/download";

    public int WindowWidth { get; set; } = 1600;

    public int WindowHeight { get; set; } = 900;

    public bool FullScreen { get; set; }

    public PlayKeys Keys { get; set; } = new();

    /// <summary>Development aids of the mini-game background; all are off unless set.</summary>
    public MiniGameSettings MiniGame { get; set; } = new();

    public bool RunsOwnServices => ServerList.Length == 0;

    public bool ServicesAreLocal => RunsOwnServices || new Uri(ServerList).IsLoopback;

    public void Validate()
    {
        foreach (var (name, address) in new[] { (nameof(ServerList), ServerList), (nameof(News), News) })
        {
            if (address.Length > 0 && !(Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"))
            {
                throw new InvalidDataException($"Game:{name} must be an http or https address.");
            }
        }

        // Empty, the box that asks for an update would have nowhere to send the player, who could then only quit.
        if (!(Uri.TryCreate(DownloadPage, UriKind.Absolute, out var page) && page.Scheme is "http" or "https"))
        {
            throw new InvalidDataException("Game:DownloadPage must be an http or https address.");
        }

        if (WindowWidth is < 480 or > 16384 || WindowHeight is < 270 or > 16384)
        {
            throw new InvalidDataException("Game:WindowWidth and Game:WindowHeight must lie between 480 x 270 and 16384 x 16384.");
        }

        if (!Keys.IsComplete)
        {
            throw new InvalidDataException("Game:Keys must name five keys each for Piano, Left and Right, and no key twice.");
        }
    }
}
