using static Velorin.Game.Framework.K7_LoadingSongNameController;

namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    // The song-name card, which stays up from the scene change until a moment after the chart has loaded.
    public sealed partial class MapPlayer
    {
        private const float LingerSeconds = 0.7f;
        private const float FoldSeconds = 0.5f;

        private Routine? _hiding;

        /// <summary>Made for the first play and then kept under the hub.</summary>
        public K7_LoadingSongNameController? loadingSongName { get; private set; }

        /// <summary>The card is unfolded.</summary>
        public bool showed { get; private set; }

        private static ShowDifficulty SignOf(EMapLevelName level) => level switch
        {
            EMapLevelName.BASIC => ShowDifficulty.casual,
            EMapLevelName.NORMAL => ShowDifficulty.normal,
            EMapLevelName.HARD => ShowDifficulty.hard,
            EMapLevelName.MEGA => ShowDifficulty.mega,
            _ => ShowDifficulty.giga,
        };

        private Steps showLoading()
        {
            // After a quick retry the last card may still be on its way out, and would take this one with it.
            _hiding?.Stop();
            loadingSongName?.Node.Active = false;
            showed = false;
            if (CSongList.songList?.getByMapID(m_mapID) is not { } song)
            {
                yield break;
            }

            if (loadingSongName is null)
            {
                yield return Wait.For(CLoadPkgMgr.LoadOnHub<Template>(PackageId, template =>
                    loadingSongName = template?.Instantiate<K7_LoadingSongNameController>(CGlobalMgr.get.Node)));
            }

            if (loadingSongName is not { } card)
            {
                Log.Warning("The song-name card could not be loaded.");
                yield break;
            }

            card.Node.Active = true;
            card.difficultyToShow = SignOf(song[m_mapID]!.LevelName);
            card.songNameSprite = song.Asset?.m_songNameSprite;
            card.StartExpand();
            showed = true;
        }

        private void HideCardSoon()
        {
            if (showed && loadingSongName is { } card && _hiding is not { IsDone: false })
            {
                _hiding = CGlobalMgr.get.Run(hideLoading(card));
            }
        }

        private Steps hideLoading(K7_LoadingSongNameController card)
        {
            yield return Wait.Seconds(LingerSeconds);
            card.StartCollapse();
            showed = false;
            yield return Wait.Seconds(FoldSeconds);
            card.Node.Active = false;
        }
    }
}
