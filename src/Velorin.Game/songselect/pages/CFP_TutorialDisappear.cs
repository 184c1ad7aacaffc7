namespace Velorin.Game.SongSelect;

/// <summary>Hides a hint from players who are past needing it.</summary>
public sealed class CFP_TutorialDisappear(int rankToDisapplear = 10) : Component
{
    protected override void OnFirstRun() => Node.Active = CGlobalMgr.SaveMgr.saveData.PlayerInfo.Rank < rankToDisapplear;
}
