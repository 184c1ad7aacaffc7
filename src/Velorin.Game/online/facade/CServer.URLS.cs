namespace Velorin.Game.Online;

public sealed partial class CServer
{
    /// <summary>The server list: where the services and the content are.</summary>
    public sealed class URLS
    {
        /// <summary>The base address of the account service.</summary>
        public required string k7id;

        /// <summary>The base address of the game service.</summary>
        public required string velorin;

        /// <summary>The address of the content version document.</summary>
        public required PlatformURLS bundleList;

        /// <summary>The base address of the content bundles.</summary>
        public required PlatformURLS bundle;

        public sealed class PlatformURLS
        {
            public required string Android;
            public string? iOS;
        }
    }
}
