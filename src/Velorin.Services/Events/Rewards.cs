namespace Velorin.Services.Events;

/// <summary>What event plays earn.</summary>
/// <param name="WaveLevelScores">The average score that a passed wave test needs for Normal, High and Prime.</param>
/// <param name="Prizes">The table for a cleared song, which shows three cards.</param>
/// <param name="Consolations">The table for a failed song, which shows one.</param>
internal sealed record Rewards(FragmentRule Fragments, List<int> WaveLevelScores, List<Prize> Prizes, List<Prize> Consolations);
