using Velorin.Game.Events;
using Velorin.Game.Gameplay;

namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    /// <summary>The ways into the play scene, and what that scene is to play.</summary>
    public sealed partial class MapPlayer
    {
        // More than any chart allows, so the play controller clamps it to full health.
        private const int FullHealth = 99999999;

        public string m_mapID = "";

        /// <summary>The loaded chart; null when its load failed.</summary>
        public CMapAsset? m_asset;

        public static MapPlayer get => CGlobalMgr.get.mapPlayerInfo;

        public CMP_Mode m_mode { get; } = new();

        /// <summary>Plays one chart. Without <paramref name="mod"/>, as in a retry, the last play's modifiers stay.</summary>
        public static void load(
            string mapID,
            Node? unloadObj,
            CLoading.OnUnload? unload = null,
            Sprite? background = null,
            CSaveFactory2.MapMod? mod = null,
            CEventManager.EventItem? eventItem = null)
        {
            if (!Loading.IsPending)
            {
                get.BeginRun([mapID], SaveMgr.saveData.PlayerInfo.AvatorID, eventItem);
                get.loadInternal(unloadObj, unload, background, mod);
            }
        }

        /// <summary>Plays a run of at least one chart, without avatar skills.</summary>
        public static void loadWaveTest(
            IEnumerable<string> mapIDs,
            Node? unloadObj,
            CLoading.OnUnload? unload = null,
            Sprite? background = null,
            CSaveFactory2.MapMod? mod = null,
            CEventManager.EventItem? eventItem = null)
        {
            if (!Loading.IsPending)
            {
                get.BeginRun(mapIDs, avatar: null, eventItem);
                get.loadInternal(unloadObj, unload, background, mod);
            }
        }

        /// <summary>Plays the run's next chart, or returns to song selection when there is none.</summary>
        public static void next(
            Node? unloadObj, CLoading.OnUnload? unload = null, Sprite? background = null, CSaveFactory2.MapMod? mod = null)
        {
            if (!get.m_mode.HasNextMap)
            {
                FreePlay.load(unloadObj, FreePlay.get.pageType, unload, background);
            }
            else if (!Loading.IsPending)
            {
                get.m_mode.MapIndex++;
                get.loadInternal(unloadObj, unload, background, mod);
            }
        }

        /// <summary>Loads the chart of <see cref="m_mapID"/> into <see cref="m_asset"/>. The play controller runs it.</summary>
        public Steps loadMapAsset()
        {
            if (string.IsNullOrEmpty(m_mapID))
            {
                yield break;
            }

            var load = new CLoadPkgMgr.CLoadPkgAsynOp<CMapAsset>();
            yield return CGlobalMgr.get.Run(load.getAsyn(m_mapID, autounload: false));
            m_asset = load.obj;
            HideCardSoon();
        }

        private void BeginRun(IEnumerable<string> mapIDs, string? avatar, CEventManager.EventItem? eventItem)
        {
            m_mode.MapInfos = [.. mapIDs.Select(id => new CMP_Mode.SingleMapInfo { mapId = id })];
            m_mode.MapIndex = 0;
            m_mode.hp = FullHealth;
            m_mode.AvatorMod = avatar;
            m_mode.eventItem = eventItem;
        }

        private void loadInternal(Node? unloadObj, CLoading.OnUnload? unload, Sprite? background, CSaveFactory2.MapMod? mod)
        {
            m_mapID = m_mode.MapInfos[m_mode.MapIndex].mapId;
            PlayModeSetup.Apply(m_mode, m_mapID, mod);
            Loading.load(SceneNames.Play, unloadObj, () => _loadMapAsset(unload), background);
        }

        private Steps _loadMapAsset(CLoading.OnUnload? unload)
        {
            CGlobalMgr.get.page = Page.MAP_PLAYER;
            yield return SceneRelease.RunOnHub(unload is null ? null : unload.Invoke);
            yield return SceneRelease.RunOnHub(showLoading);
        }
    }
}
