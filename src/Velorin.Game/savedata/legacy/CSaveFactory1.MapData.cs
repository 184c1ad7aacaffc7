/*
 * Holds one chart's best score with its judgement counts, its combo and its modifiers, the numbers
 * XORed with the version 1 masks. Version1Merge replaces score and counts together but raises the
 * combo on its own, so Combo may come from a different play than HighScore.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory1
{
    /// <summary>The best result of one chart in version 1.</summary>
    public sealed class MapData : ISaveNode
    {
        public string? mapID = "";

        /// <summary>
        /// Score and counts share one mask and start equal to it, so a new entry reads as 0 and a
        /// positive score beats it.
        /// </summary>
        private int _score = Dep._B;
        private int _perfect = Dep._B;
        private int _good = Dep._B;
        private int _miss = Dep._B;
        private int _combo = Dep._C;

        public int HighScore { get => _score ^ Dep._B; set => _score = value ^ Dep._B; }
        public int Prefect { get => _perfect ^ Dep._B; set => _perfect = value ^ Dep._B; }
        public int Good { get => _good ^ Dep._B; set => _good = value ^ Dep._B; }
        public int Miss { get => _miss ^ Dep._B; set => _miss = value ^ Dep._B; }
        public int Combo { get => _combo ^ Dep._C; set => _combo = value ^ Dep._C; }
        public LegacyMapMod Mod { get; } = new();

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@ID", ref mapID);
            xml.Value("S", ref _score);
            xml.Value("PP", ref _perfect);
            xml.Value("GG", ref _good);
            xml.Value("MM", ref _miss);
            xml.Value("C", ref _combo);
            xml.Group("M", mod => Mod.Describe(mod, version: 1));
        }
    }
}
