using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>One owned id: a chart, an avatar, an avatar part. The catalogues decide what it names.</summary>
    public sealed class InventoryItem : IComparable<InventoryItem>, IEquatable<InventoryItem>, ISaveNode
    {
        public string? _NotID = "";

        [AllowNull]
        public string ID { get => _NotID.X(Dep._D); set => _NotID = value.X(Dep._D); }

        public int CompareTo(InventoryItem? other) => string.CompareOrdinal(_NotID, other?._NotID);

        public bool Equals(InventoryItem? other) => !string.IsNullOrEmpty(_NotID) && _NotID == other?._NotID;

        void ISaveNode.Describe(SaveArchive xml) => xml.Value("@i", ref _NotID);
    }
}
