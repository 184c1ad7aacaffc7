using Velorin.Game.SongSelect;

namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    /// <summary>The way into song selection, and what that scene remembers between visits.</summary>
    public sealed class FreePlay
    {
        public EFreePlayPage pageType;
        public EFreePlaySort sortType;
        public bool sortAscend = true;

        /// <summary>The index of the selected song in the page's list.</summary>
        public int songCounter;

        /// <summary>The index of the selected chart of that song.</summary>
        public int levelCounter;
        public string? songID;

        /// <summary>The news has been shown in this run of the application.</summary>
        public bool showedNews;

        public static FreePlay get => CGlobalMgr.get.freePlayInfo;

        public static void load(Node? unloadObj, EFreePlayPage page, CLoading.OnUnload? unload = null, Sprite? background = null)
        {
            if (!Loading.IsPending)
            {
                get.pageType = page;
                CGlobalMgr.get.page = Page.FREE_PLAY;
                Loading.load(SceneNames.SongSelection, unloadObj, () => onUnload(unload), background);
            }
        }

        private static Steps onUnload(CLoading.OnUnload? unload)
        {
            SaveMgr.Save();
            yield return Wait.NextFrame;
            SaveMgr.Load();
            yield return Wait.NextFrame;
            if (unload is not null)
            {
                yield return Wait.For(unload());
            }
        }
    }
}
