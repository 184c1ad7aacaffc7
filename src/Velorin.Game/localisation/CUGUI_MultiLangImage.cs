namespace Velorin.Game.Localisation;

/// <summary>Gives an image the picture for the player's language. It decides once, when it starts.</summary>
public sealed class CUGUI_MultiLangImage(Image? image, params CUGUI_MultiLangImage.ImageMultiLangData[] Data) : Component
{
    /// <summary>The image takes the picture's own size.</summary>
    public bool SetNativeSize { get; init; } = true;

    protected override void OnFirstRun()
    {
        var language = CGlobalMgr.SaveMgr.saveData.Setting.Language;
        if (image is not null && Array.Find(Data, entry => entry.Language == language) is { } match)
        {
            image.Sprite = match.Image;
            image.Box.Size = SetNativeSize ? match.Image.Size : image.Box.Size;
        }
    }

    public sealed record ImageMultiLangData(ELanguage Language, Sprite Image);
}
