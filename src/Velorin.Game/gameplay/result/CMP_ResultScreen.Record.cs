namespace Velorin.Game.Gameplay;

public sealed partial class CMP_ResultScreen
{
    public enum EResultScreenNextType
    {
        MENU = 0,
        SONG = 1,
    }

    public enum EResultScreenType
    {
        REGULAR = 0,
        EVENT = 1,
    }

    /// <summary>Which reward overlay follows the counts.</summary>
    public enum EEventGachaType
    {
        NONE = 0,
        EVENT = 1,
        WAVE_TEST = 2,
    }

    public enum EResultBGMType
    {
        REGULAR = 0,
        WAVE_TEST_SUCEED = 1,
        WAVE_TEST_FAILED = 2,
    }

    /// <summary>What the end of play hands to the screen.</summary>
    public sealed class ResultScreenClass
    {
        public EResultScreenNextType nextType;
        public EResultScreenType type;
        public bool showModeMatrix = true;
        public bool fullCombo;
        public bool canRetry;
        public int score;
        public int combo;
        public int prefect;
        public int good;
        public int miss;

        /// <summary>Takes the place of the menu button's own way out.</summary>
        public Action? onMenuBtnPress;

        /// <summary>Null when the catalogue does not know the song; the screen then shows what it has.</summary>
        public CSongList.SongData? songdata;
        public CSongList.MapData? mapdata;
        public EGameGrade grade;
        public Sprite? background;
        public EEventGachaType gachaType;
        public EResultBGMType bgmType;
    }
}
