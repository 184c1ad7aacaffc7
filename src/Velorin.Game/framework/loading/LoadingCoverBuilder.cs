namespace Velorin.Game.Framework;

/// <summary>Builds the cover that hides a scene change.</summary>
public static class LoadingCoverBuilder
{
    private const string DefaultPicture = "loading/cover";
    private const string Shade = "loading/shade";
    private const string Rule = "loading/rule";
    private const string Orbit = "loading/orbit";
    private const string Icon = "loading/icon";

    /// <summary>What the cover shows over the picture that it is given.</summary>
    public static string[] Pictures => [Shade, Rule, Orbit, Icon];

    /// <summary>The cover that lives under the hub, and the camera that it shares with the song-name card.</summary>
    public static CLoadingAnimation Build(Node hub)
    {
        var camera = hub.ScreenCamera("CoverCamera", Layers.CoverDepth, Layers.Cover);
        var root = hub.Child("LoadingCover");
        root.Active = false;
        var cover = root.Add(new CLoadingAnimation(Dress(root), Resources.Sprite(DefaultPicture)));

        // While the cover is down, what is behind it is not filled in.
        camera.HidesScreen = () => cover.Hides(camera);
        return cover;
    }

    /// <summary>The same cover as a scene of its own, for <see cref="CLoadScene"/>.</summary>
    public static void BuildScene(Node scene)
    {
        const float Fade = CLoadingAnimation.time;
        var root = scene.Child("Loader");
        root.Opacity = 0;
        var animator = root.Add<Animator>();
        var loader = root.Add(new CLoadScene(Dress(root), animator));
        animator.Add(new AnimationClip("FadeIn").Opacity(root, (0, 0), (Fade, 1)).Event(Fade, loader.startUnload));
        animator.Add(new AnimationClip(CLoadScene.FadeOutState).Opacity(root, (0, 1), (Fade, 0)).Event(Fade, loader.startNextScene));
    }

    /// <summary>Returns the renderer of the picture.</summary>
    private static SpriteRenderer Dress(Node root)
    {
        root.Layer = Layers.Cover;
        var (width, height) = (Theme.ScreenSize.X, Theme.ScreenSize.Y);
        var picture = root.Sprite("Picture", DefaultPicture, 0, 0, width, height);
        root.Sprite("Shade", Shade, 0, 0, width, height).Node.Add<Collider>();

        var badge = root.Child("Badge", 830, -430);
        badge.Caption("Caption", "_loading_caption", -84, 8, 30, align: TextAlign.Right).Tracking = 0.16f;
        badge.Sprite("Rule", Rule, -274, -24);
        var orbit = badge.Sprite("Orbit", Orbit);
        var icon = badge.Sprite("Icon", Icon);
        icon.Node.Add(new CLoadingIcon_Flick(icon));

        var drift = new AnimationClip("Drift", loop: true)
            .Scale(picture.Node, (0, 1), (9, 1.05f, Ease.InOutSine), (18, 1, Ease.InOutSine))
            .Angle(orbit.Node, (0, 0), (18, -360 * 12));
        root.Add(new ClipPlayer(drift) { PlayOnWake = true });
        return picture;
    }
}
