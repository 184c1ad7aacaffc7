using Velorin.Desktop.Profiles;
using Velorin.Game;
using Velorin.Services;

namespace Velorin.Testing;

/// <summary>The whole game, with its services over real HTTP, on a stepped clock and without a window.</summary>
public sealed partial class Scenario : EngineRig
{
    private readonly ServiceOptions _serviceOptions;

    /// <summary>Readies everything and opens no scene, so that a test can lay the ground before <see cref="Start"/>.</summary>
    /// <param name="dataFolder">The folder of an earlier run.</param>
    /// <param name="settings">Values such as "Services:NewPlayer:Bits" that hold over the configuration file.</param>
    /// <param name="services">A chance to change the services' options.</param>
    /// <param name="host">A chance to replace parts of the host, such as the clock or the audio device.</param>
    public Scenario(
        string? dataFolder = null,
        Dictionary<string, string?>? settings = null,
        Func<ServiceOptions, ServiceOptions>? services = null,
        Func<Host, Host>? host = null)
        : base(dataFolder, given => Adjusted(given with { GameService = new LocalGameService(given.Files) }, host))
    {
        var loaded = BuildSettings.Load(settings);
        var options = loaded.LocalServices(DataFolder) with { Clock = Time, RandomSeed = 7 };
        options = services?.Invoke(options) ?? options;
        Services = ServiceHost.StartAsync(options).GetAwaiter().GetResult();
        _serviceOptions = options with { Urls = Services.Address };
        loaded.Apply(Services);
        CSaveFactory2.PlayerSetting.SeedCalibration(0);
    }

    public ServiceHost Services { get; private set; }

    private static Host Adjusted(Host given, Func<Host, Host>? adjust) => adjust?.Invoke(given) ?? given;

    /// <summary>The text of the topmost message box that is not closing, or null.</summary>
    public string? Message => CUILayer.g_instance?.Shown.OfType<CUI_MessageBox>().LastOrDefault(box => !box.IsDismissed)?.uiText.Text;

    /// <summary>The game as it starts.</summary>
    public static Scenario Launch(string? dataFolder = null) => new Scenario(dataFolder).Start();

    /// <summary>A scene of the test's own with a camera and a backdrop, under the hub.</summary>
    public static Scenario InScene(Action<Node> build) => InScene(new Scenario(), build);

    /// <summary>The same, for a scenario made on the data of an earlier run.</summary>
    public static Scenario InScene(Scenario game, Action<Node> build)
    {
        VelorinGame.Prepare();
        Stage.Open("Hub", scene => HubBuilder.Build(scene));
        Stage.Open("Test", scene =>
        {
            scene.ScreenCamera();
            scene.Backdrop();
            build(scene);
        });
        game.Frames();
        return game;
    }

    public Scenario Start()
    {
        VelorinGame.Start();
        Frames();
        return this;
    }

    /// <summary>Waits for a box with the text of that key, and presses "Yes", "No" or "Ok" on it.</summary>
    public void Answer(string key, string button)
    {
        string expected = CMultiLangMgr.getString(key) is { Length: > 0 } text ? text.Split('{')[0] : key;
        Until(() => Message?.Contains(expected, StringComparison.Ordinal) == true, 90, $"a box that says \"{expected}\"");
        Tap($"MessageBox/{button}");
    }

    public void StopServices() => Services.Dispose();

    /// <summary>Starts them again at the same address, with the same data.</summary>
    public void RestartServices()
    {
        Services.Dispose();
        Services = ServiceHost.StartAsync(_serviceOptions).GetAwaiter().GetResult();
    }

    private protected override void ReleaseOutside() => Services.Dispose();
}
