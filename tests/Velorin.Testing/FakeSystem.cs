/*
 * Supplies the host with fixed system strings and settable network and wake flags, and keeps
 * browser and clipboard requests in memory, where a test can read them back after the game has
 * run.
 */
namespace Velorin.Testing;

/// <summary>An operating system that only remembers what it was asked.</summary>
public sealed class FakeSystem : ISystemServices
{
    public string OperatingSystem => "Scenario OS";

    public string DeviceModel => "Scenario";

    public string Language => "en_GB";

    public bool IsNetworkReachable { get; set; } = true;

    public bool KeepAwake { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public string? Clipboard { get; private set; }

    public void OpenBrowser(Uri address) => OpenedAddresses.Add(address);

    public void CopyToClipboard(string text) => Clipboard = text;
}
