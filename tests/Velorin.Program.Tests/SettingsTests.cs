/*
 * Compares BuildSettings, which reads the settings, with the configuration binder, over many odd
 * variants of the settings file. Outcome turns either a result or an exception into text, so
 * values and refusals are compared in the same way. Where the two are meant to differ, Departures
 * holds the expected text, keyed by the variant's place in Variants: a variant inserted before one
 * of those moves the places. Variants must also stay above Departures, whose initializer reads it.
 */
using System.Text;
using Microsoft.Extensions.Configuration;
using Velorin.Game.Saves;

namespace Velorin.Program.Tests;

public class SettingsTests
{
    // Each is written over the build's own settings file, as an environment variable or an edited file would be.
    private static readonly string[] Variants =
    [
        "{}",
        """{ "Save": { "NoAccount": null, "Version2": { "MaskA": "0x1F", "MaskB": " 12 ", "MaskC": "+7", "MaskL": "-5" } } }""",
        """{ "Save": { "Version2": { "MaskA": "#10", "MaskB": "&h10", "MaskC": "", "MaskL": "1e3", "KeyCharacter": null } } }""",
        """{ "Save": { "Version2": { "MaskA": "x" } } }""",
        """{ "Save": { "Version2": { "MaskA": 99999999999 } } }""",
        """{ "Save": { "Version2": { "MaskL": 99999999999999999999 } } }""",
        """{ "Save": { "Version2": { "MaskA": { "Deeper": 1 }, "Salt": 5, "InitVector": true } } }""",
        """{ "Save": { "NoAccount": { "Deeper": "x" } } }""",
        """{ "Save": { "NoAccount": [] , "Version1": "plain", "Version0": [] } }""",
        """{ "Save": { "Version2": "plain" } }""",
        """{ "Save": { "Version1": { "Unknown": 1 } } }""",
        """{ "save": { "version2": { "maska": 3, "PASSPHRASE": "upper" } } }""",
        """{ "Game": { "WindowWidth": "wide" } }""",
        """{ "Game": { "WindowWidth": null, "WindowHeight": "", "FullScreen": "" } }""",
        """{ "Game": { "WindowWidth": " 800", "WindowHeight": "0x200", "FullScreen": " true " } }""",
        """{ "Game": { "FullScreen": "yes" } }""",
        """{ "Game": { "FullScreen": "TRUE", "MiniGame": { "KeyboardControl": "False" } } }""",
        """{ "Game": { "FullScreen": 1 } }""",
        """{ "Game": { "WindowWidth": { "Deeper": 1 }, "FullScreen": { "Deeper": true } } }""",
        """{ "Game": { "ServerList": { "Deeper": "x" } } }""",
        """{ "Game": { "ServerList": 5, "News": "", "DownloadPage": null } }""",
        """{ "Game": { "Keys": "plain", "MiniGame": "plain" } }""",
        """{ "Game": { "Keys": { "Piano": "A S D F G" }, "MiniGame": { } } }""",
        """{ "Game": { "Keys": { "Left": null, "Right": { "Deeper": 1 } } } }""",
        """{ "Game": { "MiniGame": { "KeyboardControl": "maybe" } } }""",
        """{ "Game": { "RunsOwnServices": false, "ServicesAreLocal": false, "Keys": { "IsComplete": false } } }""",
        """{ "Game": [ 1, 2 ] }""",
        """{ "Game": { "Keys": null, "MiniGame": null } }""",
        """{ "Game": null }""",
        """{ "Save": { "Version2": null, "Version1": null } }""",
        """{ "Save": { "Version2": { "MaskA": null, "MaskL": null, "Salt": null } } }""",
        """{ "Game": "plain", "Save": [ { "NoAccount": "x" } ] }""",
    ];

    // The code generated for the binder reads numbers as decimals only, where the binder's converters read "0x1F", "#10" and
    // "&h10" as well, and leaves the default where a number is empty, which the binder refuses. Each such variant's outcome.
    private static readonly Dictionary<string, string> Departures = new()
    {
        [Variants[1]] = "System.InvalidOperationException: Failed to convert configuration value '0x1F' at 'Save:Version2:MaskA' to type 'System.Int32'.",
        [Variants[2]] = "System.InvalidOperationException: Failed to convert configuration value '#10' at 'Save:Version2:MaskA' to type 'System.Int32'.",
        [Variants[13]] = "||https://velorin.example.org/download|1600|900|False|D F Space J K|Q W E R T|P O I U Y|False",
        [Variants[14]] = "System.InvalidOperationException: Failed to convert configuration value '0x200' at 'Game:WindowHeight' to type 'System.Int32'.",
    };

    [Fact]
    public void EverySettingIsReadAsTheBinderReadsItOrRefusedInItsWords()
    {
        foreach (string variant in Variants)
        {
            // Later sources win, so the variant overrides the built file setting by setting, and
            // what it leaves out keeps the built value.
            var configuration = new ConfigurationBuilder()
                .AddJsonFile(Repository.PathOf("velorin.json"))
                .AddJsonStream(new MemoryStream(Encoding.UTF8.GetBytes(variant)))
                .Build();
            var (save, game) = (configuration.GetSection("Save"), configuration.GetSection("Game"));
            var (bound, read) = (Outcome(() => save.Get<SaveSettings>()), Outcome(() => BuildSettings.ReadSave(save)));
            // The game settings are compared only where the save settings agree; otherwise the
            // differing save pair goes on to the assertion. Variant 1 stops here, as the binder
            // takes 0x1F and the reader refuses it, while variant 13 agrees on the save settings
            // and differs in the game settings.
            if (bound == read)
            {
                (bound, read) = (Outcome(() => game.Get<GameSettings>()), Outcome(() => BuildSettings.ReadGame(game)));
            }

            // A listed departure replaces the binder's outcome, so the test also fails when a
            // listed difference disappears. The variant stands on both sides only to name the
            // failing case.
            Assert.Equal($"{variant}: {Departures.GetValueOrDefault(variant, bound)}", $"{variant}: {read}");
        }
    }

    [Fact]
    public void TheFileAsBuiltIsReadWhole()
    {
        var configuration = new ConfigurationBuilder().AddJsonFile(Repository.PathOf("velorin.json")).Build();
        var save = BuildSettings.ReadSave(configuration.GetSection("Save"))!;

        // Both sides are spelt out by Outcome, so the comparison does not depend on how
        // SaveSettings defines equality.
        Assert.Equal(Outcome(() => configuration.GetSection("Save").Get<SaveSettings>()), Outcome(() => save));
        // All three formats must be present, each with an InitVector 16 characters long.
        Assert.All(new[] { save.Version2, save.Version1, save.Version0 }, format => Assert.Equal(16, format!.InitVector.Length));
        // The keys read from the built file must equal the defaults of PlayKeys, so the two have
        // to be changed together.
        Assert.Equal(new PlayKeys(), BuildSettings.ReadGame(configuration.GetSection("Game"))!.Keys);
    }

    /// <summary>What was read, every value spelt out, or what went wrong.</summary>
    private static string Outcome(Func<object?> read)
    {
        try
        {
            // A null string is written as the word null, which keeps it apart from an empty one:
            // variant 13 starts with two bars because its first two values are empty. A setting
            // added to these classes is compared only once it is added here.
            return read() switch
            {
                SaveSettings save => $"{save.NoAccount ?? "null"}|{Of(save.Version2)}|{Of(save.Version1)}|{Of(save.Version0)}",
                GameSettings game => $"{game.ServerList ?? "null"}|{game.News ?? "null"}|{game.DownloadPage ?? "null"}|{game.WindowWidth}|"
                    + $"{game.WindowHeight}|{game.FullScreen}|{game.Keys.Piano ?? "null"}|{game.Keys.Left ?? "null"}|{game.Keys.Right ?? "null"}|"
                    + $"{game.MiniGame.KeyboardControl}",
                var other => other?.ToString() ?? "null",
            };
        }
        catch (Exception failure)
        {
            // Type and message both count, so the reader must refuse with the same exception and
            // the same words as the binder.
            return $"{failure.GetType()}: {failure.Message}";
        }

        // A missing format gives a single null, unlike one that is present with null fields.
        static string Of(SaveFormatSettings? format) => format is null ? "null"
            : $"{format.MaskA},{format.MaskB},{format.MaskC},{format.MaskL},{format.KeyCharacter},{format.PassPhrase ?? "null"},{format.Salt ?? "null"},{format.InitVector ?? "null"}";
    }
}
