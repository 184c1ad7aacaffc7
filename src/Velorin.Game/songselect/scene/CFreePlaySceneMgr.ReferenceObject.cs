namespace Velorin.Game.SongSelect;

public sealed partial class CFreePlaySceneMgr
{
    /// <summary>The widgets that the controller drives.</summary>
    public sealed class ReferenceObject
    {
        public required CFP_SongMove_Float m_songMove_float { get; init; }

        public required CFP_Cover m_cover { get; init; }

        public required CFP_Cover m_coverUp { get; init; }

        public required CFP_Cover m_coverLow { get; init; }

        public required CFP_SongBar m_songBar { get; init; }

        public required CFP_SongList m_songList { get; init; }

        public required CFP_StartOverlay m_startOverlay { get; init; }

        public required CUI_Button m_toTitle { get; init; }

        public required CFP_SongAssetMgr songAseetMgr { get; init; }

        public required CFP_LevelBtn m_levelBtn { get; init; }

        public required CFP_EventSongTimer eventSongTimer { get; init; }

        public required CFP_EventNoSongMgr noevent { get; init; }

        public required CFP_RankingOverlay RankingOverlay { get; init; }

        public required CFP_UIAnimation fpui { get; init; }

        /// <summary>Plays the current song's preview; it starts and stops with the song, at full volume.</summary>
        public required AudioSource Preview { get; init; }

        /// <summary>What makes no sense on a page without songs.</summary>
        public required Node[] SongWidgets { get; init; }

        public required Node EmptyPageNotice { get; init; }
    }
}
