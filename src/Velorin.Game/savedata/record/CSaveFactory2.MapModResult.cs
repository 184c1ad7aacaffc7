namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The play modifiers that were in force when a best score was made.</summary>
    public sealed class MapModResult : ISaveNode
    {
        private const int MirrorBit = 1;
        private const int BleedBit = 2;

        public int p;
        public int n = 100;
        public int a;

        public bool Mirror { get => (p & MirrorBit) != 0; set => p = WithBit(p, MirrorBit, value); }
        public bool Bleed { get => (p & BleedBit) != 0; set => p = WithBit(p, BleedBit, value); }

        /// <summary>Note width in percent.</summary>
        public int Narrow { get => n; set => n = value; }
        public int Accel { get => a; set => a = value; }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@P", ref p);
            xml.Value("@n", ref n);
            xml.Value("@A", ref a);
        }
    }
}
