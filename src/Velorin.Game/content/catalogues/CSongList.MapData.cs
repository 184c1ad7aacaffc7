namespace Velorin.Game.Content;

public sealed partial class CSongList
{
    /// <summary>The catalogue's record of one chart.</summary>
    public sealed class MapData
    {
        /// <summary>The number of notes.</summary>
        public int combo;

        /// <summary>Unique across the catalogue, and also the id of the chart's package.</summary>
        public string id = "";
        public int level = 1;
        public EMapLevelName LevelName;

        public string LevelNameString => CSongList.LevelNameString(LevelName);

        public Color GetLevelColor() => LevelName switch
        {
            >= EMapLevelName.BASIC and <= EMapLevelName.HARD => new Color(100 / 255f, 1, 100 / 255f),
            >= EMapLevelName.MEGA and <= EMapLevelName.TERA => new Color(1, 80 / 255f, 80 / 255f),
            _ => Color.White,
        };
    }
}
