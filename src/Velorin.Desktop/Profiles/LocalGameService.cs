using Velorin.Engine.Social;
using Velorin.Engine.Storage;

namespace Velorin.Desktop.Profiles;

/// <summary>The platform's game service on a desktop: profiles on this computer, with their achievements and score boards.</summary>
public sealed class LocalGameService(IFileStore files) : IGameService
{
    private Profile? _signedIn;
    private Func<string> _language = () => "";
    private Action<bool>? _awaitingChoice;

    public SignedInPlayer? Player { get; private set; }

    public ProfileStore Store => field ??= new(files);

    private PlatformCatalogue Catalogue => field ??= PlatformCatalogue.Load() with { Language = () => _language() };

    private Overlay Overlay => field ??= Overlay.Create();

    private AchievementNotices Notices => field ??= new(Overlay, Catalogue);

    public void SetUp(Func<string> language) => _language = language;

    public void SignIn(bool silently, Action<bool> answer)
    {
        // A quiet sign-in is answered later, as a service across the network answers it, not within the call: on the next
        // frame where there are frames, which spares the frame that asked the reading of the profile and what its answer starts.
        if (silently)
        {
            if (SynchronizationContext.Current is { } frames)
            {
                frames.Post(_ => answer(Admit(Store.Remembered)), null);
            }
            else
            {
                answer(Admit(Store.Remembered));
            }

            return;
        }

        // One chooser answers everybody who asks while it is up.
        if (_awaitingChoice is null)
        {
            ProfileChooser.Open(Overlay, Catalogue, Store, choice =>
            {
                (var askers, _awaitingChoice) = (_awaitingChoice, null);
                askers?.Invoke(Admit(choice));
            });
        }

        _awaitingChoice += answer;
    }

    public void SignOut() => (_signedIn, Player, Store.Remembered) = (null, null, null);

    public void Unlock(string achievementId)
    {
        var achievement = Catalogue.Achievements.Find(known => known.Id == achievementId);
        if (achievement is not null && _signedIn?.Achievements.Add(achievementId) == true)
        {
            Store.Save();
            Notices.Announce(achievement);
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

    public void ShowAchievements()
    {
        if (_signedIn is not null)
        {
            AchievementsScreen.Open(Overlay, Catalogue, _signedIn);
        }
    }

    public void ShowBoard(string boardId)
    {
        if (_signedIn is not null && Catalogue.Boards.ContainsKey(boardId))
        {
            BoardScreen.Open(Overlay, Catalogue, boardId, Store.Ranking(boardId), _signedIn);
        }
    }

    private bool Admit(Profile? profile)
    {
        if (profile is not null)
        {
            (_signedIn, Player, Store.Remembered) = (profile, new SignedInPlayer(profile.Id, profile.Name), profile);
        }

        return Player is not null;
    }
}
