/*
 * Turns the player's level, experience and purchase ledger into plain objects for upload, and
 * single ledger entries back into the save's form. PlayerInfoUploadClass.From starts the outward
 * path and converts each entry with FromPurchaseRecord; ToPurchaseRecord is the way back and can
 * yield null, which its caller must handle.
 */
using System.Globalization;

namespace Velorin.Game.Online;

public sealed partial class CServer
{
    /// <summary>Level, experience and ledger as they travel: unmasked.</summary>
    public sealed class PlayerInfoUploadClass
    {
        public int rank;
        public int exp;
        public List<PlayerInfoPurchaseRecordClass> purchaseRecord = [];

        /// <summary>
        /// ConvertAll builds a new list of new entries, so a purchase added to the save later does
        /// not change an upload already built.
        /// </summary>
        public static PlayerInfoUploadClass From(CSaveFactory2.PlayerInfo player) => new()
        {
            rank = player.Rank,
            exp = player.Experience,
            purchaseRecord = player.PurchaseRecord.records.ConvertAll(PlayerInfoPurchaseRecordClass.FromPurchaseRecord),
        };
    }

    /// <summary>One ledger entry as it travels.</summary>
    public sealed class PlayerInfoPurchaseRecordClass
    {
        public string? Content;
        public string? ItemSku;
        public string? OrderID;
        public string? ShopType;
        public string? ItemType;

        /// <summary>UTC ticks, in decimal.</summary>
        public string? Time;
        public int Cost;
        public bool Finished;

        /// <summary>
        /// Both enums and the time become text. The invariant culture keeps the ticks independent
        /// of the device's settings: 1200 is written as "1200", and ToPurchaseRecord parses it back
        /// to 1200 under the same culture.
        /// </summary>
        public static PlayerInfoPurchaseRecordClass FromPurchaseRecord(CSaveFactory2.PurchaseRecord record) => new()
        {
            Content = record.Content,
            ItemSku = record.ItemSku,
            OrderID = record.OrderID,
            ShopType = record.ShopType.ToString(),
            ItemType = record.ItemType.ToString(),
            Time = record.Time.ToString(CultureInfo.InvariantCulture),
            Cost = record.Cost,
            Finished = record.Finished,
        };

        /// <summary>Null when the time is not a number.</summary>
        public CSaveFactory2.PurchaseRecord? ToPurchaseRecord() => !long.TryParse(Time, CultureInfo.InvariantCulture, out long ticks)
            ? null
            : new()
            {
                Content = Content,
                ItemSku = ItemSku,
                OrderID = OrderID,
                ShopType = CEnum.ToEnum(ShopType, EShopType.NONE),
                ItemType = CEnum.ToEnum(ItemType, EShopItemType.NONE),
                Time = ticks,
                Cost = Cost,
                Finished = Finished,
            };
    }
}
