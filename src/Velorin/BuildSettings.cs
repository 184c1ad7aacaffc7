using Microsoft.Extensions.Configuration;
using Velorin.Game.Backgrounds;
using Velorin.Game.Gameplay;
using Velorin.Game.Localisation;
using Velorin.Game.Online;
using Velorin.Game.Saves;
using Velorin.Services;

namespace Velorin;

/// <summary>The settings of the build: <c>velorin.json</c> beside the program, under the environment's overrides.</summary>
public sealed class BuildSettings
{
    private const string FileName = "velorin.json";

    private readonly SaveSettings _save;

    private BuildSettings(IConfiguration configuration)
    {
        Configuration = configuration;
        _save = ReadSave(configuration.GetRequiredSection("Save"))!;
        Game = ReadGame(configuration.GetSection("Game")) ?? new();
        Game.Validate();
    }

    public IConfiguration Configuration { get; }

    public GameSettings Game { get; }

    /// <param name="overrides">Values by path, such as "Services:NewPlayer:Bits", that hold over all others.</param>
    public static BuildSettings Load(IDictionary<string, string?>? overrides = null) => Checked(() => new BuildSettings(new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(AppContext.BaseDirectory, FileName))
        .AddEnvironmentVariables("VELORIN_")
        .AddInMemoryCollection(overrides)
        .Build()));

    /// <summary>Null where the section has no entries.</summary>
    public static SaveSettings? ReadSave(IConfiguration section) => section.Get<SaveSettings>();

    /// <summary>Null where the section has no entries.</summary>
    public static GameSettings? ReadGame(IConfiguration section) => section.Get<GameSettings>();

    /// <summary>The options for running the services inside the game, with their data in the game's data folder.</summary>
    public ServiceOptions LocalServices(string dataDirectory) => new()
    {
        DataDirectory = Path.Combine(dataDirectory, "services"),
        ContentDirectory = Velorin.Engine.Assets.Resources.FindContentFolder(),
        Configuration = Configuration,
    };

    /// <summary>Hands the game its settings, before its first scene opens.</summary>
    /// <param name="localServices">Null when the services are elsewhere.</param>
    public void Apply(ServiceHost? localServices) => Apply(localServices?.ServerListAddress, localServices?.NewsAddress);

    /// <summary>The same, for services of the game's own that may still be starting.</summary>
    /// <param name="localServerList">Null when the services are elsewhere.</param>
    public void Apply(string? localServerList, string? localNews)
    {
        ApplySave();
        ApplyGame(localServerList, localNews);
    }

    /// <summary>Hands the save format its settings, which reading a save needs.</summary>
    public void ApplySave() => Checked(() =>
    {
        _save.Apply();
        return true;
    });

    /// <summary>Hands the game the rest of its settings, before its first scene opens.</summary>
    /// <param name="localServerList">Null when the services are elsewhere.</param>
    public void ApplyGame(string? localServerList, string? localNews)
    {
        OnlineSettings.Current = new(localServerList ?? Game.ServerList, localNews ?? Game.News);
        CMultiLangMgr.DownloadPage = Game.DownloadPage;
        PlayKeys.Current = Game.Keys;
        MiniGameSettings.Current = Game.MiniGame;
    }

    /// <summary>Reports what goes wrong in reading settings as the settings' fault.</summary>
    internal static T Checked<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is InvalidOperationException or InvalidDataException or ArgumentException or FileNotFoundException)
        {
            throw new StartException($"Bad setting: {failure.Message}", isMisuse: true);
        }
    }
}
