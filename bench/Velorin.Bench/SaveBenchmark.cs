/*
 * Fills the save data with charts and purchases, then reports the median time of 100 calls to
 * Save.
 */
namespace Velorin.Bench;

/// <summary>A save request of a player with 1,000 played charts and 200 purchases.</summary>
public sealed class SaveBenchmark : Benchmark
{
    public override void Run()
    {
        using var game = Scenario.InScene(_ => { });
        var saves = CGlobalMgr.SaveMgr;
        for (int i = 0; i < 1000; i++)
        {
            var chart = saves.saveData.Maps[$"_map_song{i}_hard"];
            (chart.HighScore, chart.Prefect, chart.Combo) = (900_000 + i, 500, i);
        }

        for (int i = 1; i <= 200; i++)
        {
            saves.saveData.PlayerInfo.PurchaseRecord.Add(
                new() { ShopType = EShopType.FRAG, ItemType = EShopItemType.ITEM, Content = $"_item_{i}", Time = i, Finished = true });
        }

        // The query is lazy: the saves run while Percentile sorts the samples, which it does once.
        var times = Enumerable.Range(0, 100).Select(_ =>
        {
            // Frames run before each save but outside its timing, so the figure holds only the
            // call itself.
            game.Frames();
            return Milliseconds(() => saves.Save());
        });
        Report("save_request_ms", Percentile(times, 0.5));
    }
}
