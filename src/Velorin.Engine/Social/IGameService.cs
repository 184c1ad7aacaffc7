namespace Velorin.Engine.Social;

/// <summary>The platform's game service: who plays, with their achievements and score boards. It answers on the main thread.</summary>
public interface IGameService
{
    /// <summary>Null while nobody is signed in.</summary>
    SignedInPlayer? Player { get; }

    /// <summary>Makes the service ready; it may be called any number of times.</summary>
    /// <param name="language">Gives the code of the language for the service's own screens: "en", "zh_tw" or "jp".</param>
    void SetUp(Func<string> language);

    /// <param name="silently">Succeed only if the player need not be asked anything.</param>
    /// <param name="answer">Whether a player is signed in now.</param>
    void SignIn(bool silently, Action<bool> answer);

    void SignOut();

    /// <summary>Marks an achievement of the signed-in player as done.</summary>
    void Unlock(string achievementId);

    void ReportScore(string boardId, long score, Action<bool> answer);

    void ShowAchievements();

    void ShowBoard(string boardId);
}
