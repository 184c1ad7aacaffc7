namespace Velorin.Game.Shop;

/// <summary>An item that is always on sale, for bits, and can be bought any number of times.</summary>
/// <param name="Amount">Seconds of double experience, assists or fragments.</param>
internal sealed record FixedItem(string Id, int Bits, int Amount, string Picture)
{
    public static readonly FixedItem DoubleExperience = new("Exp2", 100, 1200, "shop/item-exp");
    public static readonly FixedItem Assists = new("Assist10", 250, 10, "shop/item-assist");
    public static readonly FixedItem FragmentPack = new("Frag01", 100, 15_000, "shop/item-frags");
    public static readonly FixedItem FragmentCrate = new("Frag02", 500, 80_000, "shop/item-frag-crate");

    public static FixedItem? Find(string id) =>
        Array.Find([DoubleExperience, Assists, FragmentPack, FragmentCrate], item => item.Id == id);

    public K7_ShopUI_ItemDataScriptableObject ToOffer() => new()
    {
        UID = Id,
        itemName = CMultiLangMgr.getString($"_shop_{Id}_name"),
        itemSprite = Resources.Sprite(Picture),
        itemPriceType = K7_ShopUI_PriceType.PriceType.Bit,
        itemPrice = ShopText.Digits(Bits),
        descriptionInfoList = ShopText.Descriptions(language => (
            CMultiLangMgr.getStringWithLang($"_shop_{Id}_preview", language),
            CMultiLangMgr.getStringWithLang($"_shop_{Id}_detail", language))),
    };
}
