using System.Globalization;

namespace Velorin.Game.Online;

// The pictures are kept as files between runs. The cache is a convenience: when the disk fails, the news go on without it.
public sealed partial class K7News
{
    private static readonly TimeSpan PictureLifetime = TimeSpan.FromDays(15);

    /// <summary>A folder within the data folder; it comes into being with its first file.</summary>
    public string getImageDir() => CSaveMgr<CSaveFactory2.SaveData>.SAVE_DIR + "/News";

    public string getImagePath(long id) => string.Create(CultureInfo.InvariantCulture, $"{getImageDir()}/{id}.jpg");

    private static Sprite? SpriteOf(Picture? picture) => picture is null ? null : new(new Texture(picture)) { Pivot = new(0.5f, 1) };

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

    private Picture? ReadCached(long id)
    {
        Picture? picture = null;
        OnDisk(() => picture = App.Files.Exists(getImagePath(id)) ? Picture.Decode(App.Files.Read(getImagePath(id))) : null);
        return picture;
    }

    private Picture? Cache(long id, byte[] file)
    {
        var picture = Picture.Decode(file);
        if (picture is not null)
        {
            OnDisk(() => App.Files.Write(getImagePath(id), picture.EncodeJpeg()));
        }

        return picture;
    }
}
