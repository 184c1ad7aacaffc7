/*
 * Builds two shop catalogues from one source file, a downloadable one for all songs and a built-in
 * one for the built-in songs. Build first checks the ids by which songs, avatars, packages and
 * bundles refer to one another, and throws before it makes either package. Fill then runs once for
 * each catalogue and narrows the source to the songs it is given.
 */
namespace Velorin.ContentBuilder.Catalogues;

/// <summary>The song packages and the event bundles.</summary>
internal static class ShopCatalogue
{
    private const string SourceFile = "catalogue/packages.json";

    public static void Build(Workshop workshop, SongCatalogue catalogue, IReadOnlyList<AvatarSource> avatars)
    {
        var source = workshop.Sources.ReadJson<Source>(SourceFile);
        // Bundle ids count as well, so a song or an avatar may name an event bundle as its
        // package.
        string[] packageIds = ["", .. source.Packages.Select(package => package.Id), .. source.EventBundles.Select(bundle => bundle.Id)];
        // Pairs a wrong id with the file that mentions it, so that the error points to the place
        // to correct. The query is lazy: songs are checked first, then avatars, then bundle
        // members, and it stops at the first find.
        var wrongIds = catalogue.Songs
            .SelectMany(song => new[] { song.Data.Package, song.Data.Package2 }.Except(packageIds).Select(id => (song.SourceFile, id)))
            .Concat(avatars.Select(avatar => avatar.Package).Except(packageIds).Select(id => (AvatarCatalogue.SourceFile, id)))
            .Concat(source.EventBundles.SelectMany(UnknownMembers).Select(id => (SourceFile, id)));
        // If nothing is wrong, FirstOrDefault gives a pair of nulls, which this pattern does not
        // match.
        if (wrongIds.FirstOrDefault() is ({ } file, { } unknown))
        {
            throw workshop.Sources.UnknownId(file, unknown);
        }

        Fill(workshop.NewPackage(CSongPackageList.PackageId, isBuiltIn: false, SourceFile), source, catalogue.Songs);
        Fill(workshop.NewPackage(CSongPackageList.BuiltInId, isBuiltIn: true, SourceFile), source, catalogue.BuiltInSongs);

        IEnumerable<string> UnknownMembers(EventBundle bundle) =>
            bundle.Songs.Where(id => !catalogue.Knows(id)).Concat(bundle.Avatars.Except(avatars.Select(avatar => avatar.Id)));
    }

    /// <summary>Leaves out whatever has none of these songs.</summary>
    private static void Fill(Package archive, Source source, IReadOnlyList<Song> songs)
    {
        var catalogue = new CSongPackageList();
        foreach (var package in source.Packages)
        {
            // A song belongs to a package through either of its two fields, and is listed once
            // even if both name the same one.
            var members = songs.Select(song => song.Data).Where(song => song.Package == package.Id || song.Package2 == package.Id).ToList();
            // Pictures are added only after this test, so those of a package left out do not swell
            // the archive.
            if (members.Count > 0)
            {
                catalogue.packages.Add(new()
                {
                    packageID = package.Id,
                    packageName = package.Name,
                    packageSKU = package.Sku,
                    showInShop = package.ShowInShop,
                    PackageSprite = archive.AddPicture(package.Picture),
                    FPLockPackageSprite = archive.AddPicture(package.LockPicture),
                    PackageSpriteJP = archive.AddPicture(package.PictureJp),
                    FPLockPackageSpriteJP = archive.AddPicture(package.LockPictureJp),
                    Songs = [.. members.Select(song => new CSongPackageList.songDataSingle { id = song.id })],
                });
            }
        }

        foreach (var bundle in source.EventBundles)
        {
            // Keeps the bundle's own order of songs. If one of its three songs is built in, the
            // built-in catalogue shows the bundle with that one alone.
            if (bundle.Songs.FindAll(id => songs.Any(song => song.Data.id == id)) is { Count: > 0 } members)
            {
                // Only the songs are narrowed; the avatars are listed in full, and a bundle that
                // has avatars but no songs is left out.
                catalogue.eventBundles.Add(new()
                {
                    packageID = bundle.Id,
                    packageName = bundle.Name,
                    packageSKU = bundle.Sku,
                    packageIconSprite = archive.AddPicture(bundle.Icon),
                    SongIds = members,
                    AvatorIds = bundle.Avatars,
                });
            }
        }

        archive.HoldRecord(catalogue);
    }

    private sealed record Source(List<SongPackage> Packages, List<EventBundle> EventBundles);

    /// <summary>
    /// A package is shown in the shop unless its entry says otherwise.
    /// </summary>
    private sealed record SongPackage(
        string Id, string Name, string Sku, string Picture, string LockPicture,
        string? PictureJp = null, string? LockPictureJp = null, bool ShowInShop = true);

    private sealed record EventBundle(string Id, string Name, string Sku, string Icon, List<string> Songs, List<string> Avatars);
}
