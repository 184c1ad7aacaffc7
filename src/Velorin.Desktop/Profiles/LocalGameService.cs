using Velorin.Engine.Social;
using Velorin.Engine.Storage;

namespace Velorin.Desktop.Profiles;

/// <summary>The platform's game service on a desktop: profiles on this computer, with their achievements and score boards.</summary>
public sealed class LocalGameService(IFileStore files) : IGameService
{
    private Profile? _signedIn;
    private Func<string> _language = () => "";

    public SignedInPlayer? Player { get; private set; }

    public ProfileStore Store => field ??= new(files);

    private PlatformCatalogue Catalogue => field ??= PlatformCatalogue.Load() with { Language = () => _language() };

    public void SetUp(Func<string> language) => _language = language;

    public void SignIn(bool silently, Action<bool> answer)
    {
        if (silently)
        {
            answer(Admit(Store.Remembered));
        }
        else
        {
            answer(Admit(Store.Remembered));
        }
    }

    public void SignOut() => (_signedIn, Player, Store.Remembered) = (null, null, null);

    public void Unlock(string achievementId)
    {
        if (Catalogue.Achievements.Find(known => known.Id == achievementId) is { } achievement && _signedIn?.Achievements.Add(achievementId) == true)
        {
            Store.Save();
        }
    }

    public void ReportScore(string boardId, long score, Action<bool> answer)
    {
        if (_signedIn is null || !Catalogue.Boards.ContainsKey(boardId))
        {
            answer(false);
            return;
        }

        _signedIn.Scores[boardId] = Math.Max(score, _signedIn.Scores.GetValueOrDefault(boardId));
        answer(Store.Save());
    }

    public void ShowAchievements() { }

    public void ShowBoard(string boardId) { }

    private bool Admit(Profile? profile)
    {
        if (profile is not null)
        {
            (_signedIn, Player, Store.Remembered) = (profile, new SignedInPlayer(profile.Id, profile.Name), profile);
        }

        return Player is not null;
    }
}
