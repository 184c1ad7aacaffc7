using System.Globalization;

namespace Velorin.Game.Online;

// The pictures are kept as files between runs. The cache is a convenience: when the disk fails, the news go on without it.
public sealed partial class K7News
{
    private static readonly TimeSpan PictureLifetime = TimeSpan.FromDays(15);

    /// <summary>A folder within the data folder; it comes into being with its first file.</summary>
    public string getImageDir() => CSaveMgr<CSaveFactory2.SaveData>.SAVE_DIR + "/News";

    public string getImagePath(long id) => string.Create(CultureInfo.InvariantCulture, $"{getImageDir()}/{id}.jpg");

    private static Sprite? SpriteOf(Texture? picture) => picture is null ? null : new(picture) { Pivot = new(0.5f, 1) };

    /// <summary>
    /// The picture of a file that decodes whole, which it stays until it is first drawn: the news wait to be shown for most of a
    /// run, and decoded each would take several times the room of its file. It is decoded again from the file when drawn.
    /// </summary>
    private static Texture? Kept(byte[] file, Picture? decoded)
    {
        using (decoded)
        {
            return decoded is null ? null : new Texture(decoded.Width, decoded.Height, () => Picture.Decode(file, rowsFromBottom: true, outsideHeap: true));
        }
    }

    private static void OnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (IOException failure)
        {
            Log.Warning($"The news cache failed. {failure.Message}");
        }
    }

    private void DeleteOldPictures() => OnDisk(() =>
    {
        foreach (string path in App.Files.List(getImageDir()).Where(path => Clock.UtcNow - App.Files.LastWriteUtc(path) >= PictureLifetime))
        {
            App.Files.Delete(path);
        }
    });

    private Steps LoadPicture(CNewsDisplay entry)
    {
        var reading = BackgroundWork.Run(() => ReadCached(entry.id));
        yield return reading;
        if (reading.Outcome() is null)
        {
            var download = HttpCall.Get(string.Create(CultureInfo.InvariantCulture, $"{Serverurl}/load?id={entry.id}"));
            yield return download;
            reading = BackgroundWork.Run(() => download.Error is null ? Cache(entry.id, download.Bytes) : null);
            yield return reading;
        }

        entry.sprite = SpriteOf(reading.Outcome());
    }

    private Texture? ReadCached(long id)
    {
        Texture? picture = null;
        OnDisk(() =>
        {
            if (App.Files.Exists(getImagePath(id)))
            {
                byte[] file = App.Files.Read(getImagePath(id));
                picture = Kept(file, Picture.Decode(file, outsideHeap: true));
            }
        });
        return picture;
    }

    private Texture? Cache(long id, byte[] file)
    {
        var picture = Picture.Decode(file, outsideHeap: true);
        if (picture is not null)
        {
            OnDisk(() => App.Files.Write(getImagePath(id), picture.EncodeJpeg()));
        }

        return Kept(file, picture);
    }
}
