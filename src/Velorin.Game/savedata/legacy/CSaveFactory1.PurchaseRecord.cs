/*
 * Records one gain or purchase in plain values. Version1Merge adds up the finished entries to get
 * the player's bits and uses RecordEquals to drop repeated ones.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory1
{
    /// <summary>A ledger entry of version 1, where nothing was masked.</summary>
    public sealed class PurchaseRecord : ISaveNode
    {
        public EShopType ShopType;
        public EShopItemType ItemType;
        public string? Content = "";
        public string? ItemSku = "";
        public long Time;
        public string? OrderID = "";
        public bool Finished;
        public int Cost;

        public bool RecordEquals(PurchaseRecord other)
        {
            // Besides shop and item type, the shop decides what identifies an entry: the order for
            // the two stores, the ItemSku for CODE, the time for BITS and VER1. Two CODE entries
            // with the same ItemSku are thus one, even at different times. For another shop only
            // the same object matches.
            return this == other || (ShopType == other.ShopType && ItemType == other.ItemType && ShopType switch
            {
                EShopType.GOOGLE_PLAY or EShopType.APP_STORE => OrderID == other.OrderID,
                EShopType.CODE => ItemSku == other.ItemSku,
                EShopType.BITS or EShopType.VER1 => Time == other.Time,
                _ => false,
            });
        }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Member("@st", ref ShopType);
            xml.Member("@it", ref ItemType);
            xml.Value("@c", ref Content);
            xml.Value("@i", ref ItemSku);
            xml.Value("@t", ref Time);
            xml.Value("@or", ref OrderID);
            xml.Value("@e", ref Finished);
            xml.Value("@cs", ref Cost);
        }
    }
}
