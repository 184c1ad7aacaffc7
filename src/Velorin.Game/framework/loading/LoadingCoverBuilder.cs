namespace Velorin.Game.Framework;

/// <summary>Builds the cover that hides a scene change.</summary>
internal static class LoadingCoverBuilder
{
    public static CLoadingAnimation Build(Node parent)
    {
        var root = parent.Child("LoadingCover");
        root.Active = false;
        return root.Add(new CLoadingAnimation(root.Add<SpriteRenderer>(), Resources.Sprite("loading/cover")));
    }
}
