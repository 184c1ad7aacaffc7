namespace Velorin.Services.Players;

/// <summary>The masks of the game's save, under which chart records also travel.</summary>
internal sealed record RecordMask(int MaskB, int MaskC, int KeyCharacter)
{
    public static RecordMask From(IConfiguration configuration) =>
        configuration.GetRequiredSection("Save:Version2").Get<RecordMask>()!;

    /// <summary>Masks a plain record and unmasks a masked one.</summary>
    public ChartRecord Flip(ChartRecord record) => record with
    {
        Map = string.Concat(record.Map.Select(unit => (char)(unit ^ KeyCharacter))),
        Score = record.Score ^ MaskB,
        Perfect = record.Perfect ^ MaskB,
        Good = record.Good ^ MaskB,
        Miss = record.Miss ^ MaskB,
        Combo = record.Combo ^ MaskC,
    };
}
