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
            cover.FadeIn(() =>
            {
                announce("Covered", loadSceneName);
                get.Run(loadNextScene(unloadObj, unload));
            });
            announce("Covering", loadSceneName);
        }

        /// <summary>The entered scene is ready: the cover fades out.</summary>
        public void loadEnd(OnLoad? onload = null)
        {
            GC.Collect();
            onload?.Invoke();

            // A scene that is already being left must not take the cover away from the newer change.
            if (_leavingScene != Stage.Scene)
            {
                (string name, bool isCovered) = (Stage.Scene.Name, cover.Node.Active);
                cover.FadeOut(() => Log.Info($"Shown: {name}"));
                if (isCovered)
                {
                    announce("Lifting", name);
                }
            }
        }

        // Once the frame under way has gone to the screen: the first with the cover coming down, the first that it covers
        // whole, or the first that shows the ready scene with the cover starting to lift from it. How long the start takes is
        // measured by these moments.
        private static void announce(string moment, string name) => App.OnceShown(() => Log.Info($"{moment}: {name}"));

        private Steps loadNextScene(Node? unloadObj, OnUnload? unload)
        {
            yield return Wait.For(SceneRelease.Run(unloadObj, unload is null ? null : unload.Invoke));

            // Built whole within this frame, behind the cover: the scene has loaded when the call returns. A scene that fails to
            // build must not hold the guard, or no change would be taken again.
            Log.Guard(_sceneToLoad, static name => Stage.Open(name));
            _leavingScene = null;
            yield return Wait.NextFrame;
            _sceneToLoad = "";
        }
    }
}
