namespace Velorin.Services.Shop;

/// <summary>What entering an event costs, and what is sold for bits.</summary>
/// <param name="AssistsByLevel">The assists that an assist of level 1, 2, ... uses up.</param>
/// <param name="Refill">Its amount is the number of paid credits that a refill tops up to.</param>
internal sealed record Prices(
    FreeCreditRule FreeCredits, List<int> AssistsByLevel, Prices.Pack Refill, List<Prices.Pack> Assists, List<Prices.Pack> Fragments)
{
    internal sealed record Pack(string Sku, int Amount, int Bits);
}
