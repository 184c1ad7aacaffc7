/*
 * Adds the recovery period to the stamp that RecoverFreeCredits moves on, so each recovery also
 * restarts this countdown.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Counts down to the next free credit.</summary>
public sealed class CFP_EventFreeCreditTimer : Countdown
{
    protected override long Deadline
    {
        get
        {
            var wallet = CGlobalMgr.SaveMgr.saveData.LocalData;
            return wallet.FreeCreditAddedLastTime + TimeSpan.FromHours(wallet.FreeCreditRecoverTime).Ticks;
        }
    }
}
