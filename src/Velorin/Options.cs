/*
 * Turns the command line into an immutable record. Parse begins with the defaults, takes the words
 * off a queue one by one and copies the record with each option set, so where an option is
 * repeated the later one wins. An unknown option or a missing folder ends it with a StartException
 * marked as misuse, for which the program exits with 2.
 */
namespace Velorin;

/// <summary>The command line.</summary>
public sealed record Options
{
    public const string Usage = """
        Usage: velorin [options]

          --data-dir DIR   keep saves, downloads and preferences in DIR
          --preview DIR    open the chart preview tool on the charts and audio in DIR
          --version        print the version
          --help           print this text

        Settings are read from velorin.json; a variable VELORIN_Section__Key overrides one.
        """;

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; an empty answer would
    /// make this the relative path "Velorin".
    /// </summary>
    public string DataDirectory { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Velorin");

    public string? PreviewDirectory { get; private init; }

    public bool ShowsHelp { get; private init; }

    public bool ShowsVersion { get; private init; }

    /// <summary>
    /// Options may come in either order: the "preview" part is added after the loop, so "--preview
    /// c --data-dir /d" and its reverse both give /d/preview.
    /// </summary>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            options = option switch
            {
                "--help" or "-h" => options with { ShowsHelp = true },
                "--version" => options with { ShowsVersion = true },
                "--data-dir" => options with { DataDirectory = Folder(option) },
                "--preview" => options with { PreviewDirectory = Folder(option) },
                _ => throw new StartException($"Unknown option \"{option}\"; see --help.", isMisuse: true),
            };
        }

        // The tool overwrites the calibration, so it must not share the player's preferences and save.
        return options.PreviewDirectory is null ? options : options with { DataDirectory = Path.Combine(options.DataDirectory, "preview") };

        // An option where the folder belongs was meant as an option: "./-x" names a folder of that name.
        string Folder(string option) => rest.TryDequeue(out string? folder) && folder.Length > 0 && !folder.StartsWith('-')
            ? Path.GetFullPath(folder)
            : throw new StartException($"{option} needs a folder.", isMisuse: true);
    }
}
