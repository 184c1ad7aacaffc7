using static Velorin.Game.Events.CEventManager;

namespace Velorin.Game.Events;

/// <summary>
/// The reward of an event play on the result screen: the bonus lines, the award line and the bits, and the overlay that hands
/// the reward over, the prize pick after a regular event or the medal after a wave test.
/// </summary>
public sealed class CResultEventRewards : Component, IResultEventRewards
{
    public required IReadOnlyList<CMPRS_EventFragItem> bonuses;
    public required CMPRS_EventAward award;
    public required CBitCount bits;
    public required K7_RandomPrizeAfterEventPlayMasterManager eventgacha;
    public required K7WaveTestMedalPrefabController wavetestMedal;
    public required AudioClip gachaOpen;
    public required AudioClip gachaSelect;
    public required AudioClip wavetestResult;
    public CEventRewards.PrizePictures pictures = CEventRewards.PrizePictures.BuiltIn;

    private Action? _awarded;
    private int _bitsWon;

    /// <summary>Fills the lines and both overlays from the reward; the medal only from a wave-test title.</summary>
    public void SetEvent(EventResult reward, bool waveTest)
    {
        CEventRewards.FillBonuses(bonuses, reward);
        CEventRewards.FillPrizePick(eventgacha, reward, pictures);
        CEventRewards.FillAward(award, reward, pictures);
        if (waveTest && reward.itemid.Length > 0)
        {
            wavetestMedal.SetMedalFrom(reward.itemid[0]);
        }

        // The save already holds the prize; the count shows it arriving once the player has seen what it was.
        _bitsWon = reward.itemid is [var won, ..] && won.Split(':') is ["BIT", var value] && int.TryParse(value, out int n) ? n : 0;
        bits.number = CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits - _bitsWon;
    }

    /// <summary>Hands the reward over above <paramref name="camera"/>; <paramref name="awarded"/> runs once, when it is done.</summary>
    public void PlayReward(Camera camera, bool waveTest, Action awarded)
    {
        bool once = false;
        _awarded = () =>
        {
            if (!once)
            {
                once = true;
                bits.number = CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits;
                awarded();
            }
        };
        if (waveTest)
        {
            wavetestMedal.cameraToBlur = camera;
            CSFX_Mgr.Play(wavetestResult);
            wavetestMedal.StartNow();
        }
        else
        {
            eventgacha.cameraToBlur = camera;
            eventgacha.StartNow();
        }
    }

    void IResultEventRewards.SetEvent(CMP_ResultScreen screen, EventResult reward) =>
        SetEvent(reward, screen.resultScreenClass?.gachaType == CMP_ResultScreen.EEventGachaType.WAVE_TEST);

    void IResultEventRewards.PlayReward(CMP_ResultScreen screen, CMP_ResultScreen.EEventGachaType kind, Action finished) =>
        PlayReward(CMP_Camera.g_camera, kind == CMP_ResultScreen.EEventGachaType.WAVE_TEST, finished);

    protected override void OnWake()
    {
        eventgacha.ActionOnAnyPrizeButtonClicked = () => CSFX_Mgr.Play(gachaSelect);
        eventgacha.ActionOnPrizeShowed = () => CSFX_Mgr.Play(gachaOpen);
        eventgacha.ActionBeforeFinalDestroy = () => _awarded?.Invoke();
        wavetestMedal.OnAllFinish = () => _awarded?.Invoke();
    }
}
