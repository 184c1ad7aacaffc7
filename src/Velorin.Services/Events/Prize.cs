/*
 * Describes one outcome of a prize table and hands it to a player, through the ledger, wallet or
 * progress according to its kind.
 */
namespace Velorin.Services.Events;

/// <summary>An amount of a currency, or an avatar <paramref name="Item"/>. Its odds are its share of the table's weights.</summary>
internal sealed record Prize(PrizeKind Kind, int Amount = 0, string Item = "", int Weight = 1, bool Rare = false)
{
    public static readonly Prize Nothing = new(PrizeKind.NONE);

    /// <summary>
    /// An ITEM is named by its avatar, the other kinds by their amount, as in "ITEM:x" for an item
    /// x.
    /// </summary>
    public string Id => $"{Kind}:{(Kind == PrizeKind.ITEM ? Item : Wire.Text(Amount))}";

    public void GiveTo(Player player)
    {
        // NONE matches no case and gives nothing, and neither does an ITEM that the player already
        // owns.
        switch (Kind)
        {
            case PrizeKind.ITEM when !player.Ledger.Owns(Item):
                player.Ledger.GrantItem(Item);
                break;
            case PrizeKind.FRAG:
                player.Wallet.Add(fragments: Amount);
                break;
            case PrizeKind.BIT:
                player.Ledger.GrantBits(Amount, "Prize");
                break;
            case PrizeKind.EXP:
                player.Progress.Hold(Amount);
                break;
            case PrizeKind.CREDIT:
                player.Wallet.Add(paidCredits: Amount);
                break;
        }
    }
}
