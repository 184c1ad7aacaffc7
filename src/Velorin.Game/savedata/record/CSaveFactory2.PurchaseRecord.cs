using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>One entry of the purchase ledger. Only finished entries count.</summary>
    public sealed class PurchaseRecord : ISaveNode
    {
        public string? _notContent = "";
        public string? _notItemSku = "";
        public long _notTime = Dep._L;
        public string? _notOrderID = "";
        public int _not_Cost = Dep._B;
        public EShopType ShopType;
        public EShopItemType ItemType;
        public bool Finished;

        /// <summary>What is granted: a decimal amount for bits, an id for an item.</summary>
        [AllowNull]
        public string Content { get => _notContent.X(Dep._D); set => _notContent = value.X(Dep._D); }

        [AllowNull]
        public string ItemSku { get => _notItemSku.X(Dep._D); set => _notItemSku = value.X(Dep._D); }

        /// <summary>UTC ticks.</summary>
        public long Time { get => _notTime ^ Dep._L; set => _notTime = value ^ Dep._L; }

        [AllowNull]
        public string OrderID { get => _notOrderID.X(Dep._D); set => _notOrderID = value.X(Dep._D); }

        /// <summary>The price in bits of an entry paid with bits.</summary>
        public int Cost { get => _not_Cost ^ Dep._B; set => _not_Cost = value ^ Dep._B; }

        /// <summary>Whether the two entries stand for the same purchase.</summary>
        public bool RecordEquals(PurchaseRecord other) => Identify() == other.Identify();

        internal Identity Identify()
        {
            var kind = new Identity(ShopType, ItemType);
            return ShopType switch
            {
                EShopType.GOOGLE_PLAY or EShopType.APP_STORE => kind with { Order = OrderID, Sku = ItemSku, Content = Content },
                EShopType.BITS or EShopType.FRAG or EShopType.Ads => kind with { Time = Time },
                EShopType.EVENT => kind with { Order = OrderID },
                EShopType.CODE or EShopType.SHARE or EShopType.FREE => kind with { Sku = ItemSku },
                EShopType.VER1 => kind with { Time = Time, Content = Content },
                _ => kind with { Instance = this },
            };
        }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@c", ref _notContent);
            xml.Value("@i", ref _notItemSku);
            xml.Value("@t", ref _notTime);
            xml.Value("@or", ref _notOrderID);
            xml.Value("@cs", ref _not_Cost);
            xml.Member("@st", ref ShopType);
            xml.Member("@it", ref ItemType);
            xml.Value("@e", ref Finished);
        }

        /// <summary>The values that tell one purchase from another; which of them count depends on the source.</summary>
        internal readonly record struct Identity(
            EShopType Source,
            EShopItemType Item,
            long Time = 0,
            string? Order = null,
            string? Sku = null,
            string? Content = null,
            PurchaseRecord? Instance = null);
    }
}
