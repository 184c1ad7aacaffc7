using Velorin.Engine.Animation;
using Velorin.Engine.Routines;
using Velorin.Engine.Scenes;

namespace Velorin.Desktop.Profiles;

/// <summary>Announces unlocked achievements at the top right of the screen, one after another. It takes no input.</summary>
internal sealed class AchievementNotices(Overlay overlay, PlatformCatalogue catalogue)
{
    // In the top right corner, clear of the titles that screens give their top left, such as the result's song or class. A screen
    // whose own readings sit there, as the shop's balances do, offers another place.
    private static readonly Vector2 Usual = new(670, 458);

    // It comes in from the right edge, so that it passes over nothing on its way.
    private static readonly Vector2 Approach = new(580, 0);

    private readonly Queue<Achievement> _waiting = [];
    private Routine? _showing;

    public void Announce(Achievement achievement)
    {
        _waiting.Enqueue(achievement);
        if (_showing is not { IsDone: false })
        {
            _showing = overlay.Run(ShowAll());
        }
    }

    private IEnumerator<Wait> ShowAll()
    {
        while (_waiting.TryDequeue(out var achievement))
        {
            var shown = NoticeRoom.InCurrentScene() ?? Usual;
            var notice = Build(achievement, shown + Approach);
            overlay.Play("notice");
            notice.FadeTo(1, 0.2f);
            yield return notice.MoveTo(shown, 0.35f).WithEase(Ease.OutBack).Ended;
            yield return Wait.Seconds(_waiting.Count > 0 ? 1 : 2.2);
            notice.FadeTo(0, 0.2f);
            yield return notice.MoveTo(shown + Approach, 0.2f).WithEase(Ease.InQuad).Ended;
            notice.Destroy();
        }
    }

    private Node Build(Achievement achievement, Vector2 start)
    {
        var notice = overlay.Node.Child("AchievementNotice", start.X, start.Y);
        (notice.Opacity, notice.Order) = (0, 1);
        notice.Card(new(520, 108), achievement.TierColor());
        notice.Child("Badge", -200).Badge(achievement, 100);
        notice.Child("Caption", -140, 22).Text(catalogue.Text("unlocked"), 22, achievement.TierColor(), 380);
        notice.Child("Name", -140, -16).Heading(catalogue.Translate(achievement.Name), 34, Look.Ink, 380);
        return notice;
    }
}
