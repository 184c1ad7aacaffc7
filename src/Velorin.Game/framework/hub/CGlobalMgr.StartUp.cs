/*
 * Records the title page and has the loading cover change to its scene.
 */
namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    /// <summary>The way into the title scene.</summary>
    public static class StartUp
    {
        public static void load(Node? unloadObj, CLoading.OnUnload? unload = null, Sprite? bg = null)
        {
            // A request that would be dropped must not change the page.
            if (!Loading.IsPending)
            {
                get.page = Page.TITLE;
                Loading.load(SceneNames.Title, unloadObj, unload, bg);
            }
        }
    }
}
