/*
 * Decides whether an item id can be bought and reports the outcome through a callback. The id is
 * sought among the fixed items, then among the avatars. Double experience and avatars priced in
 * bits are settled here by a ledger entry and a save; the other purchases go to the event service,
 * whose reply decides. The callback may therefore run before PurchaseItemInternal returns, or
 * later.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>
/// The rules of buying an item. They never change a balance: a purchase decided here is an entry in the save's ledger, and one
/// that the event service decides is charged there.
/// </summary>
public sealed class CShopMgr
{
    /// <param name="res">The item was bought.</param>
    public delegate void OnBuyComplete(bool res);

    /// <summary>
    /// Read afresh at each use, so a save object replaced by Load is picked up.
    /// </summary>
    private static CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

    /// <summary>A refusal with a reason completes when the player has closed its notice.</summary>
    public static void PurchaseItemInternal(string itemId, OnBuyComplete onComplete)
    {
        // Loaded before any check, because the branches below read balances from the save.
        CGlobalMgr.SaveMgr.Load();
        if (FixedItem.Find(itemId) is { } item)
        {
            BuyFixedItem(item, onComplete);
        }
        else if (CAvatorList.g_avatorList?[itemId] is { } avator)
        {
            BuyAvator(avator, onComplete);
        }
        else
        {
            onComplete(false);
        }
    }

    internal static void Notify(string textKey, Action onClosed) => CGlobalMgr.get.After(Prompt.Read(textKey), onClosed);

    private static void BuyFixedItem(FixedItem item, OnBuyComplete onComplete)
    {
        // Checked for every fixed item, even those the event service decides. Exactly enough
        // passes: 500 bits buy an item of 500, and 499 do not.
        if (Save.PlayerInfo.Bits < item.Bits)
        {
            Notify("_error_not_enough_bits", () => onComplete(false));
        }
        else if (item == FixedItem.DoubleExperience)
        {
            CPlayerInfo.addDoubleExpTime(item.Amount);
            PayBits(item.Bits, EShopItemType.DOUBLE_EXP, content: "");
            onComplete(true);
        }
        else if (item == FixedItem.Assists)
        {
            CGlobalMgr.get.Run(CGlobalMgr.EventMgr.BuyAssistWithCB(askRetryIfFailed: true, item.Amount, OnReply(onComplete)));
        }
        else
        {
            CGlobalMgr.get.Run(CGlobalMgr.EventMgr.BuyFragWithCB(askRetryIfFailed: true, item.Amount, OnReply(onComplete)));
        }
    }

    private static void BuyAvator(CAvatorList.AvatorInfo avator, OnBuyComplete onComplete)
    {
        switch (avator.curreny)
        {
            // Ownership comes first and matches any currency, so an owned avatar gets that notice
            // even when the balance is too low.
            case var _ when CPlayerInfo.checkAvatorAvailable(avator):
                Notify("_mess_owned", () => onComplete(false));
                break;
            // Each currency's refusal stands before its plain case, which is then reached only
            // when the balance covers the price.
            case CAvatorList.EAvatorCurrency.BIT when Save.PlayerInfo.Bits < avator.price:
                Notify("_error_not_enough_bits", () => onComplete(false));
                break;
            case CAvatorList.EAvatorCurrency.BIT:
                PayBits(avator.price, EShopItemType.ITEM, avator.id);
                onComplete(true);
                break;
            case CAvatorList.EAvatorCurrency.FRAG when Save.LocalData.Frags < avator.price:
                Notify("_error_not_enough_frags", () => onComplete(false));
                break;
            case CAvatorList.EAvatorCurrency.FRAG:
                CGlobalMgr.get.Run(CGlobalMgr.EventMgr.BuyItemWithCB(askRetryIfFailed: true, avator.id, OnReply(onComplete)));
                break;
            default:
                onComplete(false);
                break;
        }
    }

    /// <summary>
    /// The service answers with an error text, and null or empty means the purchase succeeded.
    /// </summary>
    private static Action<string?> OnReply(OnBuyComplete onComplete) => error => onComplete(string.IsNullOrEmpty(error));

    /// <summary>
    /// Callers must have checked the balance, as nothing here does. The entry is completed,
    /// Finished included, before it is added and saved.
    /// </summary>
    private static void PayBits(int cost, EShopItemType goods, string content)
    {
        var ledger = Save.PlayerInfo.PurchaseRecord;
        var entry = ledger.MakeRecord();
        entry.ShopType = EShopType.BITS;
        entry.ItemType = goods;
        entry.Content = content;
        entry.Cost = cost;
        entry.Finished = true;
        ledger.Add(entry);
        CGlobalMgr.SaveMgr.Save();
    }
}
