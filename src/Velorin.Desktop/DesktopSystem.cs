/*
 * Answers questions about the machine from the .NET runtime and the environment, and hands screen
 * saver, browser and clipboard requests to SDL.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Velorin.Engine.Hosting;
using static SDL.SDL3;

namespace Velorin.Desktop;

/// <summary>The operating system of a desktop.</summary>
/// <param name="servicesAreLocal">Services on loopback can be reached whatever the network does.</param>
public sealed class DesktopSystem(bool servicesAreLocal) : ISystemServices
{
    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>
    /// "de_DE.UTF-8" gives "de_DE"; an unset LANG, or one with nothing before its first dot, gives
    /// "Unknown".
    /// </summary>
    public string Language => Environment.GetEnvironmentVariable("LANG")?.Split('.')[0] is { Length: > 0 } name ? name : "Unknown";

    public bool IsNetworkReachable => servicesAreLocal || NetworkInterface.GetIsNetworkAvailable();

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        // SDL's result is dropped, so a switch that failed shows only when the property is read
        // back.
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void OpenBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
        }
    }

    public void CopyToClipboard(string text) => SDL_SetClipboardText(text);
}
