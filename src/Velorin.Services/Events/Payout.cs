/*
 * Turns an entry's terms and its result into fragments and prize cards. Pay adds the fragments
 * first, then picks cards by wave class and clear: songs draw from a weighted table, while a
 * passed wave test raises the player's level and gives its title. It pays on every call, so the
 * caller must see that an entry is paid once.
 */
namespace Velorin.Services.Events;

/// <summary>Works out and gives what a finished event play has earned.</summary>
internal sealed class Payout(Player player, Rewards rewards, Catalogue catalogue, Random random)
{
    /// <returns>The reply's "eventresult".</returns>
    public object Pay(EventEntry entry, bool cleared, int score)
    {
        var lines = rewards.Fragments.Earned(entry, cleared, score);
        int fragments = lines.Sum(line => line.Amount);
        player.Wallet.Add(fragments: fragments);

        // The first card is the prize; the others only show what might have been.
        List<Prize> cards = (entry.WaveClass, cleared) switch
        {
            (0, true) => Draw(rewards.Prizes, count: 3),
            (0, false) => Draw(rewards.Consolations, count: 1),
            (_, true) => [PassWaveTest(entry.WaveClass, score)],
            (_, false) => [Prize.Nothing],
        };
        cards[0].GiveTo(player);

        // Here frag leaves out fragments won by card. The two bonus lists run in parallel, and
        // fragBonusPc holds amounts, not percentages.
        return new
        {
            frag = fragments,
            fragBonus = lines.Select(line => line.Name),
            fragBonusPc = lines.Select(line => line.Amount),
            itemid = cards.Select(card => card.Id),
            itemRarity = cards[0].Rare ? 1 : 0,
        };
    }

    private Prize PassWaveTest(int waveClass, int score)
    {
        // Reaching none of the scores gives level 1, and each one reached adds a level. Only
        // reaching them all makes the title rare.
        int level = 1 + rewards.WaveLevelScores.Count(needed => score >= needed);
        player.WaveLevels.RaiseTo(waveClass, level);

        string ending = $"_{WaveLevels.Season}c{waveClass}_{level}";
        return catalogue.Avatars.Find(avatar => avatar.Id.EndsWith(ending, StringComparison.Ordinal)) is { } title
            ? new Prize(PrizeKind.ITEM, Item: title.Id, Rare: level > rewards.WaveLevelScores.Count)
            : Prize.Nothing;
    }

    private List<Prize> Draw(List<Prize> table, int count)
    {
        var pool = table.FindAll(prize => prize.Weight > 0 && CanBeWon(prize));
        var cards = new List<Prize>();
        while (cards.Count < count)
        {
            // With weights 5, 3 and 2, a ticket of 6 falls to 1 and then to -2, which picks the
            // second prize.
            int ticket = random.Next(pool.Sum(prize => prize.Weight));
            var card = pool.Find(prize => (ticket -= prize.Weight) < 0) ?? Prize.Nothing;
            // A drawn prize leaves the pool, so the cards differ. Once the pool is empty, Nothing
            // fills the remaining places and the count still holds.
            pool.Remove(card);
            cards.Add(card);
        }

        return cards;
    }

    /// <summary>
    /// Leaves out avatars that the catalogue lacks or the player already has, including those of
    /// any package.
    /// </summary>
    private bool CanBeWon(Prize prize) =>
        prize.Kind != PrizeKind.ITEM || (catalogue.FindAvatar(prize.Item) is { } avatar && !avatar.BelongsTo(player));
}
