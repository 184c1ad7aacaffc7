/*
 * Keeps the player's progression XORed with the version 1 masks; the properties give the plain
 * values and Describe passes the masked ones. Bits is only a running total: Version1Merge.Merge
 * recounts it from the finished ledger entries, so a change made to it alone is overwritten there.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory1
{
    /// <summary>The progression of version 1.</summary>
    public sealed class PlayerInfo : ISaveNode
    {
        private int _experience = Dep._A;
        /// <summary>
        /// XOR with the mask makes the first rank read as 1.
        /// </summary>
        private int _rank = 1 ^ Dep._B;
        private int _bits = Dep._A;
        private long _timeLeft = Dep._L;
        private long _lastCount = Dep._L;

        public int Experience { get => _experience ^ Dep._A; set => _experience = value ^ Dep._A; }
        public int Rank { get => _rank ^ Dep._B; set => _rank = value ^ Dep._B; }
        public int Bits { get => _bits ^ Dep._A; set => _bits = value ^ Dep._A; }
        public long DoubleExpTimeLeft { get => _timeLeft ^ Dep._L; set => _timeLeft = value ^ Dep._L; }
        public long LastDoubleEXPTime { get => _lastCount ^ Dep._L; set => _lastCount = value ^ Dep._L; }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("E", ref _experience);
            xml.Value("R", ref _rank);
            xml.Value("Bs", ref _bits);
            xml.Value("DTL", ref _timeLeft);
            xml.Value("LDTC", ref _lastCount);
        }
    }
}
