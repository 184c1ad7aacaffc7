using Velorin.Game.Events;

namespace Velorin.Game.Gameplay;

// The event's reward lines and overlays on the result screen.
public static partial class ResultScreenBuilder
{
    static partial void BuildEventRewards(Node rewards) => RewardLinesBuilder.AddResultRewards(rewards);
}
