namespace Velorin.Game.Framework;

/// <summary>
/// The earlier form of the scene change, whose cover is a scene of its own. That scene's animation raises
/// <see cref="startUnload"/> when it has faded in and <see cref="startNextScene"/> when it has faded out.
/// </summary>
public sealed class CLoadScene(SpriteRenderer backgroundRenderer, Animator animator) : Component
{
    public const string SceneName = "Loading";
    public const string FadeOutState = "FadeOut";

    private const float ShortestSeconds = 1.5f;

    private static OnUnload? _unload;
    private static Node? _unloadObj;
    private static Sprite? _background;

    private OnLoad? _onLoadEvent;
    private float timer;
    private bool gotoNextScene;
    private bool loadend;

    public delegate Steps OnUnload();

    public delegate void OnLoad();

    public static CLoadScene? g_instance { get; private set; }

    /// <summary>Empty while no change is pending.</summary>
    public static string sceneToLoad { get; private set; } = "";

    public static void load(string loadSceneName, Node? unloadObj, OnUnload? unload = null, Sprite? background = null)
    {
        if (sceneToLoad.Length == 0)
        {
            (sceneToLoad, _unloadObj, _unload, _background) = (loadSceneName, unloadObj, unload, background);
            CGlobalMgr.get.After(Wait.EndOfFrame, () => Stage.Load(SceneName, additive: true));
        }
    }

    /// <summary>The entered scene is ready. Only a loader that is given a callback removes itself afterwards.</summary>
    public void loadEnd(OnLoad? onload)
    {
        GC.Collect();
        (_onLoadEvent, loadend) = (onload, true);
    }

    public void startUnload() => Run(UnloadScene());

    public void startNextScene() => gotoNextScene = true;

    protected override void OnWake()
    {
        backgroundRenderer.Sprite = _background ?? backgroundRenderer.Sprite;
        (_background, g_instance) = (null, this);
    }

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        if (loadend)
        {
            loadend = false;
            animator.Play(FadeOutState);
        }

        if (timer > ShortestSeconds && gotoNextScene)
        {
            gotoNextScene = false;
            CGlobalMgr.get.Run(Leave());
        }
    }

    private static Steps UnloadScene()
    {
        yield return Wait.For(SceneRelease.Run(_unloadObj, _unload is null ? null : _unload.Invoke));
        (_unload, _unloadObj) = (null, null);
        yield return Wait.EndOfFrame;
        yield return Wait.NextFrame;
        yield return Stage.Load(sceneToLoad, additive: true);
        sceneToLoad = "";
    }

    private Steps Leave()
    {
        if (_onLoadEvent is { } onload)
        {
            Node.Destroy();
            yield return Wait.NextFrame;
            onload();
            (_onLoadEvent, g_instance) = (null, null);
        }
    }
}
