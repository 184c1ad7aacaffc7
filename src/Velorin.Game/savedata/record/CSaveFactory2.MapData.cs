using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The best result of one chart. The fields hold the masked form, as files and uploads carry it.</summary>
    public sealed class MapData : IComparable<MapData>, IEquatable<MapData>, ISaveNode
    {
        public string? i = "";
        public int s = Dep._B;
        public int p = Dep._B;
        public int g = Dep._B;
        public int m = Dep._B;
        public int c = Dep._C;
        public MapModResult? mh = new();

        [AllowNull]
        public string mapID { get => i.X(Dep._D); set => i = value.X(Dep._D); }
        public int HighScore { get => s ^ Dep._B; set => s = value ^ Dep._B; }
        public int Prefect { get => p ^ Dep._B; set => p = value ^ Dep._B; }
        public int Good { get => g ^ Dep._B; set => g = value ^ Dep._B; }
        public int Miss { get => m ^ Dep._B; set => m = value ^ Dep._B; }

        /// <summary>The best combo of any play, not only of the one with the best score.</summary>
        public int Combo { get => c ^ Dep._C; set => c = value ^ Dep._C; }

        [AllowNull]
        public MapModResult ModHighScore { get => mh ??= new MapModResult(); set => mh = value; }

        public bool IsMapIdEmpty => string.IsNullOrEmpty(i);

        /// <summary>The ordinal order of the plain ids, found by unmasking only the first unit that differs.</summary>
        public int CompareTo(MapData? other)
        {
            ReadOnlySpan<char> ours = i;
            ReadOnlySpan<char> theirs = other?.i;
            int same = ours.CommonPrefixLength(theirs);
            return same == ours.Length || same == theirs.Length
                ? ours.Length - theirs.Length
                : (ours[same] ^ Dep._D) - (theirs[same] ^ Dep._D);
        }

        public bool Equals(MapData? other) => !IsMapIdEmpty && i == other?.i;

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@ID", ref i);
            xml.Value("@S", ref s);
            xml.Value("@P", ref p);
            xml.Value("@G", ref g);
            xml.Value("@M", ref m);
            xml.Value("@C", ref c);
            xml.Child("M", ref mh);
        }
    }
}
