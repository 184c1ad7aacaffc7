namespace Velorin.Engine.Social;

/// <summary>The game service of a host that has none: every sign-in is refused.</summary>
internal sealed class NoGameService : IGameService
{
    public SignedInPlayer? Player => null;

    public void SetUp(Func<string> language) { }

    public void SignIn(bool silently, Action<bool> answer) => answer(false);

    public void SignOut() { }

    public void Unlock(string achievementId) { }

    public void ReportScore(string boardId, long score, Action<bool> answer) => answer(false);

    public void ShowAchievements() { }

    public void ShowBoard(string boardId) { }
}
