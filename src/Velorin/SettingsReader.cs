using System.Globalization;
using Microsoft.Extensions.Configuration;
using Velorin.Game.Backgrounds;
using Velorin.Game.Gameplay;
using Velorin.Game.Saves;

namespace Velorin;

/// <summary>
/// Reads the "Save" and "Game" sections into their types as the configuration binder does, property by property: a value
/// replaces the default, a missing one leaves it, a section with entries is read into a fresh object. The binder finds the
/// properties by reflection and reads numbers through the type converters, whose first use cost the settings' thread some 25 ms
/// while the program waited for it. A number or a flag written plainly is read here; any other value, a null, and an entry where
/// a value belongs are left to the binder, which reads them, or says what is wrong with them, in its own words.
/// </summary>
public static class SettingsReader
{
    /// <summary>Null where the section has no entries, as from the binder.</summary>
    public static SaveSettings? Save(IConfigurationSection section) => HasEntries(section)
        ? new SaveSettings
        {
            NoAccount = Text(section, nameof(SaveSettings.NoAccount), null!),
            Version2 = Format(section.GetSection(nameof(SaveSettings.Version2)))!,
            Version1 = Format(section.GetSection(nameof(SaveSettings.Version1))),
            Version0 = Format(section.GetSection(nameof(SaveSettings.Version0))),
        }
        : null;

    /// <summary>Null where the section has no entries, as from the binder.</summary>
    public static GameSettings? Game(IConfigurationSection section)
    {
        if (!HasEntries(section))
        {
            return null;
        }

        var defaults = new GameSettings();
        return new GameSettings
        {
            ServerList = Text(section, nameof(GameSettings.ServerList), defaults.ServerList),
            News = Text(section, nameof(GameSettings.News), defaults.News),
            DownloadPage = Text(section, nameof(GameSettings.DownloadPage), defaults.DownloadPage),
            WindowWidth = Integer(section, nameof(GameSettings.WindowWidth), defaults.WindowWidth),
            WindowHeight = Integer(section, nameof(GameSettings.WindowHeight), defaults.WindowHeight),
            FullScreen = Flag(section, nameof(GameSettings.FullScreen), defaults.FullScreen),
            Keys = Keys(section.GetSection(nameof(GameSettings.Keys)), defaults.Keys),
            MiniGame = MiniGame(section.GetSection(nameof(GameSettings.MiniGame)), defaults.MiniGame),
        };
    }

    private static SaveFormatSettings? Format(IConfigurationSection section) => HasEntries(section)
        ? new SaveFormatSettings
        {
            MaskA = Integer(section, nameof(SaveFormatSettings.MaskA), 0),
            MaskB = Integer(section, nameof(SaveFormatSettings.MaskB), 0),
            MaskC = Integer(section, nameof(SaveFormatSettings.MaskC), 0),
            MaskL = LongInteger(section, nameof(SaveFormatSettings.MaskL), 0),
            KeyCharacter = Integer(section, nameof(SaveFormatSettings.KeyCharacter), 0),
            PassPhrase = Text(section, nameof(SaveFormatSettings.PassPhrase), null!),
            Salt = Text(section, nameof(SaveFormatSettings.Salt), null!),
            InitVector = Text(section, nameof(SaveFormatSettings.InitVector), null!),
        }
        : null;

    private static PlayKeys Keys(IConfigurationSection section, PlayKeys defaults) => HasEntries(section)
        ? new PlayKeys
        {
            Piano = Text(section, nameof(PlayKeys.Piano), defaults.Piano),
            Left = Text(section, nameof(PlayKeys.Left), defaults.Left),
            Right = Text(section, nameof(PlayKeys.Right), defaults.Right),
        }
        : defaults;

    private static MiniGameSettings MiniGame(IConfigurationSection section, MiniGameSettings defaults) => HasEntries(section)
        ? new MiniGameSettings { KeyboardControl = Flag(section, nameof(MiniGameSettings.KeyboardControl), defaults.KeyboardControl) }
        : defaults;

    private static string Text(IConfigurationSection parent, string key, string fallback) =>
        Read(parent, key, fallback, static (string text, out string value) => (value = text) is not null);

    private static int Integer(IConfigurationSection parent, string key, int fallback) =>
        Read(parent, key, fallback, static (string text, out int value) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value));

    private static long LongInteger(IConfigurationSection parent, string key, long fallback) =>
        Read(parent, key, fallback, static (string text, out long value) => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value));

    private static bool Flag(IConfigurationSection parent, string key, bool fallback) =>
        Read(parent, key, fallback, static (string text, out bool value) =>
            (value = text.Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase)) || text.Equals(bool.FalseString, StringComparison.OrdinalIgnoreCase));

    private delegate bool Plain<T>(string text, out T value);

    /// <summary>A value written plainly is read here, and what is odd, null or an entry is left to the binder.</summary>
    private static T Read<T>(IConfigurationSection parent, string key, T fallback, Plain<T> plain)
    {
        var section = parent.GetSection(key);
        bool isThere = parent is ConfigurationSection known ? known.TryGetValue(key, out string? text) : (text = section.Value) is not null;
        if (!isThere && !HasEntries(section))
        {
            return fallback;
        }

        return text is not null && plain(text, out T value) ? value : section.Get<T>()!;
    }

    private static bool HasEntries(IConfiguration section) => section.GetChildren().Any();
}
