/*
 * Holds one chart's score and combo XORed with the configured masks, so the plain numbers appear
 * only through the properties. Describe passes the masked fields, so the archive gets masked
 * values as well.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory0
{
    /// <summary>The best result of one chart in version 0.</summary>
    public sealed class MapData : ISaveNode
    {
        public string? mapID = "";

        /// <summary>
        /// A field equal to its mask reads as 0.
        /// </summary>
        private int _score = Dep._LOCKNB;
        private int _combo = Dep._LOCKNA;

        public int HighScore { get => _score ^ Dep._LOCKNB; set => _score = value ^ Dep._LOCKNB; }
        public int Combo { get => _combo ^ Dep._LOCKNA; set => _combo = value ^ Dep._LOCKNA; }
        public LegacyMapMod Mod { get; } = new();

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@ID", ref mapID);
            xml.Value("S", ref _score);
            xml.Value("C", ref _combo);
            xml.Group("M", mod => Mod.Describe(mod, version: 0));
        }
    }
}
