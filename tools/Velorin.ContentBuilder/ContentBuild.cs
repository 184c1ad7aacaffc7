/*
 * Runs the whole content build in stages, each of which needs the results of the one before.
 * Songs, avatars, plain packages and loose files are gathered side by side, then the song
 * catalogue is made, then the packages and checks that refer to it. Only the last stage writes to
 * the output folder, so a fault thrown earlier leaves that folder untouched.
 */
using Velorin.Game.Saves;

namespace Velorin.ContentBuilder;

/// <summary>Turns the content's sources into built-in resources, bundles and the services' data.</summary>
public static class ContentBuild
{
    /// <summary>Builds, and returns the faults that were found. With any fault, the output stays as it was.</summary>
    public static IReadOnlyList<ContentException> Run(string sourceFolder, string outputFolder, string cacheFolder, string settingsFile)
    {
        try
        {
            Build(new Workshop(new SourceFolder(sourceFolder), new BuildCache(cacheFolder)), outputFolder, settingsFile);
            return [];
        }
        catch (ContentException fault)
        {
            // A fault thrown outside the parallel stages arrives bare and alone.
            return [fault];
        }
        catch (AggregateException many) when (many.Flatten().InnerExceptions is var all && all.All(one => one is ContentException))
        {
            // Parallel stages wrap their faults, and nested ones wrap them again, hence the
            // flattening. One exception of another kind makes the filter fail, and the whole
            // aggregate goes on to the caller. Sorting by place gives a steady order whichever
            // task failed first.
            return [.. all.Cast<ContentException>().OrderBy(fault => fault.Place, StringComparer.Ordinal)];
        }
    }

    private static void Build(Workshop workshop, string outputFolder, string settingsFile)
    {
        // The avatar catalogue is masked with the save's values.
        SourceFolder.ReadJsonFile<Settings>(settingsFile, strict: false).Save.Apply();

        var builtIn = new BuiltInResources(workshop);
        var server = new ServerData(workshop);
        // Filled in by the tasks below, and to be read only once Parallel.Invoke has returned.
        IReadOnlyList<Song> songs = [];
        IReadOnlyList<AvatarSource> avatars = [];
        Parallel.Invoke(
            () => songs = SongBuilder.BuildAll(workshop),
            () => avatars = AvatarCatalogue.Build(workshop),
            () => PackageSource.BuildAll(workshop),
            builtIn.Gather,
            server.Gather);

        var catalogue = new SongCatalogue(workshop, songs);
        Parallel.Invoke(
            catalogue.Build,
            () => ShopCatalogue.Build(workshop, catalogue, avatars),
            () => TrackCatalogue.Build(workshop, catalogue),
            () => Corrections.Build(workshop, catalogue),
            () => server.Describe(catalogue, avatars));

        // Both writers select from the workshop's archives, so every package must have been added
        // by now.
        Parallel.Invoke(
            () => builtIn.Write(Path.Combine(outputFolder, "builtin")),
            () => server.Write(Path.Combine(outputFolder, "server")));
    }

    private sealed record Settings(SaveSettings Save);
}
