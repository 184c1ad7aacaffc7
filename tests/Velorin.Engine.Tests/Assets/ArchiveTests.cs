/*
 * Guards the memory cost of loading sprites from an archive. Both tests pack a sheet, an asset and
 * PNG noise into a zip, load once to fill caches, and measure a further load against a quarter of
 * a file's size. The first measures what stays alive, the second what is allocated on the way.
 */
using Velorin.Engine.Assets;

namespace Velorin.Engine.Tests.Assets;

public sealed class ArchiveTests
{
    [Fact]
    public void APageLoadedFromAnArchiveHoldsNoCopyOfItsFileBeforeOrAfterItIsDecoded()
    {
        // Noise, which a PNG cannot shrink: the file is about as large as the pixels.
        const int side = 512;
        var noise = Pictures.OpaqueNoise(side, seed: 7);

        byte[] file = noise.EncodePng();
        var sheet = new SpriteSheet(
            [new("page.png", side, side)],
            new Dictionary<string, SpriteSheet.Region> { ["cover"] = new(0, 0, 0, side, side, new(side), new(0.5f), default) });
        byte[] zip = ArchiveFiles.Pack(new Dictionary<string, byte[]>
        {
            [ArchiveFiles.SheetFile] = AssetJson.Write(sheet),
            [ArchiveFiles.AssetFile("cover")] = "\"cover\""u8.ToArray(),
            ["page.png"] = file,
        });
        var format = new AssetFormat(new Dictionary<string, Type>(), new Dictionary<string, TemplateBuilder>());

        // The first load also fills the reader's caches, which the measure leaves out.
        var first = Decoded(new AssetArchive("first", () => zip).Load<Sprite>("cover", format)!);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var cover = new AssetArchive("covers", () => zip).Load<Sprite>("cover", format)!;
        // The zip and the PNG bytes were alive before the baseline, so a retained copy would show
        // as a whole file's length. A drop is allowed, hence the open lower bound.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, file.Length / 4);
        Decoded(cover);
        // Reading PendingPixels has decoded the page; neither a file copy nor the pixels may now
        // show on the managed heap.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, file.Length / 4);
        // Confirms that the noise did not compress; a small file would make the limits above
        // meaningless.
        Assert.True(file.Length > side * side * 3);
        GC.KeepAlive((first, cover));
    }

    [Fact]
    public void ALoadUnpacksOnlyTheFilesItsAssetNames()
    {
        const int side = 16;
        var sheet = new SpriteSheet(
            [new("page.png", side, side)],
            new Dictionary<string, SpriteSheet.Region> { ["cover"] = new(0, 0, 0, side, side, new(side), new(0.5f), default) });
        // Far larger than the wanted page, so unpacking it by mistake would exceed the limit by
        // itself.
        byte[] other = Pictures.OpaqueNoise(1024, seed: 3).EncodePng();
        byte[] zip = ArchiveFiles.Pack(new Dictionary<string, byte[]>
        {
            [ArchiveFiles.SheetFile] = AssetJson.Write(sheet),
            [ArchiveFiles.AssetFile("cover")] = "\"cover\""u8.ToArray(),
            ["page.png"] = Pictures.OpaqueNoise(side, seed: 7).EncodePng(),
            ["other.png"] = other,
        });
        var format = new AssetFormat(new Dictionary<string, Type>(), new Dictionary<string, TemplateBuilder>());
        var archive = new AssetArchive("covers", () => zip);
        archive.Load<Sprite>("cover", format);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var cover = archive.Load<Sprite>("cover", format)!;
        // Counts allocations even if they have been collected since, but only those of this
        // thread.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, other.Length / 4);
        Assert.Equal(side, cover.Texture.PendingPixels!.Width);
    }

    /// <summary>
    /// Asking for PendingPixels is what gets the page decoded; the width of 512 fits the first
    /// test's page alone.
    /// </summary>
    private static Sprite Decoded(Sprite sprite)
    {
        Assert.Equal(512, sprite.Texture.PendingPixels!.Width);
        return sprite;
    }
}
