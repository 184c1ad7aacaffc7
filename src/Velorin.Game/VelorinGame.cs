using Velorin.Game.Shop;
using Velorin.Game.SongSelect;
using Velorin.Game.UI;

namespace Velorin.Game;

/// <summary>The game's entry: names its scenes and opens the first.</summary>
public static class VelorinGame
{
    // Held until the title is built: the change from the first scene lets go of every picture that nothing refers to, and the
    // title would have to decode these again.
    private static Task<Texture[]>? _titlePages;

    /// <summary>
    /// Starts decoding, off the main thread, the pictures of the title, which a returning player sees first, and reading the
    /// texts and finding the fonts. They need no settings: call it as the program starts, so that they are under way while it
    /// reads its settings and connects to the display. The task ends with the title's pages once their decoding has started,
    /// those that the first frame draws first; each page says when it is decoded.
    /// </summary>
    public static Task<Texture[]> PreloadTitle()
    {
        // First, as the first scene needs the texts before any picture.
        TextTable.ReadAhead();
        var pages = BackgroundWork.Run(() => Resources.DecodeAhead([.. FirstScene.Pictures, .. LoadingCoverBuilder.Pictures, "title/", "ui/", "loading/"]));
        pages.Forget();
        _titlePages = pages;
        Theme.Regular.OpenAhead();
        Theme.Bold.OpenAhead();
        return pages;
    }

    /// <summary>
    /// Starts reading, off the main thread, the save in this data folder. Call it before the window opens, which takes longer,
    /// and after the save settings are applied.
    /// </summary>
    public static void ReadAhead(IFileStore files) => CSaveFactory2.ReadAhead(files);

    /// <summary>
    /// Has the title built, and its pages given to the device, while the cover comes down over the first scene, so that once the
    /// first scene is released the title need only be brought on. The build waits for the frame after this one, which is the
    /// first to show the cover.
    /// </summary>
    internal static void PrepareTitleAhead()
    {
        if (_titlePages is { } pages)
        {
            Graphics.PrepareAhead(pages);
        }

        CGlobalMgr.get.After(Wait.NextFrame, static () => Stage.BuildAhead(SceneNames.Title));
    }

    /// <summary>
    /// The pages that the first frame draws, of those that <see cref="PreloadTitle"/> gives, and first among them: the first
    /// scene's and the cover's.
    /// </summary>
    public static Texture[] FirstFramePages() => Resources.DecodeAhead([.. FirstScene.Pictures, .. LoadingCoverBuilder.Pictures]);

    /// <summary>The title holds its pages itself once it is built.</summary>
    internal static void TitleBuilt() => _titlePages = null;

    /// <summary>What the title is drawn with: its pictures and its text.</summary>
    public static Shader[] TitleShaders() => [Shader.Sprite, Label.TextMaterial.Shader];

    /// <summary>
    /// What the first frame draws with: pictures from pages, which a small texture of the same kind stands in for, and text.
    /// </summary>
    public static (Material Material, Texture Texture)[] FirstDraws() =>
        [(Material.Sprite, new Texture(new Picture(3, 3), TextureFilter.Mipmapped) { Name = "page" }), (Label.TextMaterial, Label.GlyphPage)];

    /// <summary>The empty page that the title's text goes on.</summary>
    public static Texture TitleGlyphs() => Label.GlyphPage;

    /// <summary>The buffer size for the audio device to open with, which the player chose.</summary>
    public static int AudioBufferFrames() => CPrepareScene.StoredAudioBufferFrames;

    /// <summary>Readies the theme and the scenes without opening any.</summary>
    public static void Prepare()
    {
        Theme.Apply();
        Stage.Register(SceneNames.Play, PlayScene.Build);
        Stage.Register(SceneNames.Title, TitleScene.Build);
        Stage.Register(SceneNames.SongSelection, SelectionScene.Build);
        Stage.Register(SceneNames.Shop, ShopScene.Build);
    }

    public static void Start()
    {
        Prepare();
        Stage.Open("Prepare", FirstScene.Build);
    }

    /// <summary>Starts the chart preview tool on a folder instead of the game. Give it a data folder of its own.</summary>
    public static void StartPreview(string folder)
    {
        Prepare();
        Stage.Open("MapEditor", scene =>
        {
            HubBuilder.Build(scene);
            scene.Child("MapEditor").Add(new CStandAloneMapEditor(folder));
        });
    }
}
