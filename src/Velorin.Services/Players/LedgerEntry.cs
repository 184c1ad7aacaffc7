namespace Velorin.Services.Players;

/// <summary>One purchase or grant, in its wire form. <paramref name="Time"/> is in UTC ticks.</summary>
internal sealed record LedgerEntry(
    LedgerSource ShopType,
    LedgerGoods ItemType,
    string Content,
    string ItemSku,
    string OrderID,
    [property: JsonNumberHandling(JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString)] long Time,
    int Cost,
    bool Finished)
{
    /// <summary>A text that two entries share exactly when the game takes them for the same purchase.</summary>
    public string Identity()
    {
        string[] marks = ShopType switch
        {
            LedgerSource.GOOGLE_PLAY or LedgerSource.APP_STORE => [OrderID, ItemSku, Content],
            LedgerSource.BITS or LedgerSource.FRAG or LedgerSource.Ads => [Wire.Text(Time)],
            LedgerSource.EVENT => [OrderID],
            LedgerSource.CODE or LedgerSource.SHARE or LedgerSource.FREE => [ItemSku],
            LedgerSource.VER1 => [Wire.Text(Time), Content],
            _ => throw new InvalidOperationException($"An entry from {ShopType} equals no other."),
        };
        return $"{ShopType}/{ItemType}/{JsonSerializer.Serialize(marks)}";
    }
}
