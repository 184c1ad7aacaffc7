namespace Velorin.Game.Shop;

/// <summary>Shows the pictures that stand for names and authors.</summary>
internal static class Lettering
{
    /// <summary>At the picture's own size, squeezed if it is wider than the limit. Without a picture the image is hidden.</summary>
    public static void ShowPicture(this Image image, Sprite? picture, float maxWidth = float.MaxValue)
    {
        image.Sprite = picture;
        image.Node.Active = picture is not null;
        if (picture is not null)
        {
            image.Box.Size = picture.Size with { X = MathF.Min(picture.Size.X, maxWidth) };
        }
    }
}
