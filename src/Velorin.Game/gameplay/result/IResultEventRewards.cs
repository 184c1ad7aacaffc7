using Velorin.Game.Events;

namespace Velorin.Game.Gameplay;

/// <summary>
/// The reward part of the event page: the bonus lines, the award line and the two reward overlays. A component that implements
/// it, anywhere under the screen's event page, is found when the screen wakes; without one the page shows the fragments alone.
/// </summary>
public interface IResultEventRewards
{
    /// <summary>Fills the bonus lines, the award line and the overlays' prizes from a reply whose lists fit their slots.</summary>
    void SetEvent(CMP_ResultScreen screen, CEventManager.EventResult reward);

    /// <summary>Starts the overlay of that kind; <paramref name="finished"/> plays the award animation and must run once.</summary>
    void PlayReward(CMP_ResultScreen screen, CMP_ResultScreen.EEventGachaType kind, Action finished);
}
