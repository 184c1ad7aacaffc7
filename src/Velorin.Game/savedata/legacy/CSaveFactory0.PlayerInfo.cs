/*
 * Keeps rank, experience, bits and the double-experience times of version 0 XORed with the
 * configured masks. The properties mask on write and unmask on read, while Describe hands the
 * archive the masked fields. CSaveFactory1.upgrade copies the values through the properties, since
 * each version has its own masks.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory0
{
    /// <summary>The progression of version 0.</summary>
    public sealed class PlayerInfo : ISaveNode
    {
        private int _experience = Dep._LOCKNA;
        /// <summary>
        /// Starts at rank 1; the other fields equal their masks and so read as 0.
        /// </summary>
        private int _rank = 1 ^ Dep._LOCKNC;
        private int _bits = Dep._LOCKNC;
        private long _timeLeft = Dep._LOCKNL;
        private long _lastCount = Dep._LOCKNL;

        public int Experience { get => _experience ^ Dep._LOCKNA; set => _experience = value ^ Dep._LOCKNA; }
        public int Rank { get => _rank ^ Dep._LOCKNC; set => _rank = value ^ Dep._LOCKNC; }
        public int Bits { get => _bits ^ Dep._LOCKNC; set => _bits = value ^ Dep._LOCKNC; }
        public long DoubleExpTimeLeft { get => _timeLeft ^ Dep._LOCKNL; set => _timeLeft = value ^ Dep._LOCKNL; }
        public long LastDoubleEXPTime { get => _lastCount ^ Dep._LOCKNL; set => _lastCount = value ^ Dep._LOCKNL; }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("E", ref _experience);
            xml.Value("R", ref _rank);
            xml.Value("B", ref _bits);
            xml.Value("DTL", ref _timeLeft);
            xml.Value("LDTC", ref _lastCount);
        }
    }
}
