namespace Velorin.Engine.Hosting;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    string OperatingSystem { get; }

    string DeviceModel { get; }

    /// <summary>The user's language as the system names it, such as "en_GB".</summary>
    string Language { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Whether the screen saver is held off.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Called through <see cref="App.OpenInBrowser"/>, which lets only web addresses pass.</summary>
    void OpenBrowser(Uri address);

    void CopyToClipboard(string text);
}
