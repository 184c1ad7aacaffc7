namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    /// <summary>Changes the scene behind the loading cover, one change at a time.</summary>
    public sealed class CLoading(CLoadingAnimation cover)
    {
        private string _sceneToLoad = "";
        private Node? _leavingScene;

        /// <summary>A routine of the leaving scene, run to its end before the next scene loads.</summary>
        public delegate Steps OnUnload();

        public delegate void OnLoad();

        public CLoadingAnimation loadingAnimation => cover;

        /// <summary>While a change is pending, further requests are dropped.</summary>
        public bool IsPending => _sceneToLoad.Length > 0;

        public void load(string loadSceneName, Node? unloadObj, OnUnload? unload = null, Sprite? background = null)
        {
            if (IsPending)
            {
                return;
            }

            _sceneToLoad = loadSceneName;
            _leavingScene = Stage.Scene;
            cover.setBackground(background);
            cover.FadeIn(() => get.Run(loadNextScene(unloadObj, unload)));
        }

        /// <summary>
        /// Opens a scene at once in place of the current one, which shows nothing that needs covering: the frame under way draws
        /// it.
        /// </summary>
        public void open(string sceneName)
        {
            if (!IsPending)
            {
                _sceneToLoad = sceneName;
                _leavingScene = Stage.Scene;
                Stage.Open(sceneName);
                _leavingScene = null;
                get.Run(settle());
            }
        }

        /// <summary>The entered scene is ready: the cover fades out.</summary>
        public void loadEnd(OnLoad? onload = null)
        {
            if (!cover.Node.Active)
            {
                // Opened without the cover: the scene is shown whole from its first frame.
                onload?.Invoke();
                get.Run(announceShown());
                return;
            }

            GC.Collect();
            onload?.Invoke();

            // A scene that is already being left must not take the cover away from the newer change.
            if (_leavingScene != Stage.Scene)
            {
                cover.FadeOut(() => Log.Info($"Shown: {Stage.Scene.Name}"));
            }
        }

        // Once the frame that first drew the scene has gone to the screen.
        private static Steps announceShown()
        {
            yield return Wait.NextFrame;
            Log.Info($"Shown: {Stage.Scene.Name}");
        }

        // A change is pending until the frame after the scene came.
        private Steps settle()
        {
            yield return Wait.NextFrame;
            _sceneToLoad = "";
        }

        private Steps loadNextScene(Node? unloadObj, OnUnload? unload)
        {
            yield return Wait.For(SceneRelease.Run(unloadObj, unload is null ? null : unload.Invoke));
            yield return Stage.Load(_sceneToLoad);
            _leavingScene = null;
            yield return Wait.NextFrame;
            _sceneToLoad = "";
        }
    }
}
