using Velorin.Engine.Animation;
using Velorin.Engine.Hosting;
using Velorin.Engine.Routines;
using Velorin.Engine.Scenes;

namespace Velorin.Desktop.Profiles;

/// <summary>
/// Announces unlocked achievements one after another, in the top right corner or where the screen offers room. It takes no input.
/// </summary>
internal sealed class AchievementNotices(Overlay overlay, PlatformCatalogue catalogue)
{
    // How far beyond the edge of the screen a notice waits to come in.
    private const float Offstage = 30;

    private static readonly Vector2 CardSize = new(520, 108);

    // In the top right corner, clear of the titles that screens give their top left, such as the result's song or class. A screen
    // whose own buttons or readings sit there, as the shop's balances and song selection's top bar do, offers another place.
    private static readonly Vector2 Usual = new(670, 458);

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
            var (shown, entry) = Place();
            var notice = Build(achievement, Outside(shown, entry));
            overlay.Play("notice");
            notice.FadeTo(1, 0.2f);
            yield return notice.MoveTo(shown, 0.35f).WithEase(Ease.OutBack).Ended;

            // A panel that opens under the notice, or the next scene, may want it elsewhere.
            double due = Clock.Time + (_waiting.Count > 0 ? 1 : 2.2);
            while (Clock.Time < due)
            {
                if (Place() is var place && place.Centre != shown)
                {
                    (shown, entry) = place;
                    notice.StopTweens();
                    notice.MoveTo(shown, 0.25f).WithEase(Ease.InOutQuad);
                }

                yield return Wait.NextFrame;
            }

            notice.StopTweens();
            notice.FadeTo(0, 0.2f);
            yield return notice.MoveTo(Outside(shown, entry), 0.2f).WithEase(Ease.InQuad).Ended;
            notice.Destroy();
        }
    }

    private static (Vector2 Centre, Vector2 Entry) Place() => NoticeRoom.InCurrentScene() is { } room ? (room.Centre, room.Entry) : (Usual, Vector2.UnitX);

    // Just beyond the edge that it comes in from, so that on its way it passes over nothing but its own strip of the screen.
    private static Vector2 Outside(Vector2 centre, Vector2 entry)
    {
        float beyond = Vector2.Dot(Overlay.HalfView + CardSize / 2, Vector2.Abs(entry)) - Vector2.Dot(centre, entry) + Offstage;
        return centre + entry * beyond;
    }

    private Node Build(Achievement achievement, Vector2 start)
    {
        var notice = overlay.Node.Child("AchievementNotice", start.X, start.Y);
        (notice.Opacity, notice.Order) = (0, 1);
        notice.Card(CardSize, achievement.TierColor());
        notice.Child("Badge", -200).Badge(achievement, 100);
        notice.Child("Caption", -140, 22).Text(catalogue.Text("unlocked"), 22, achievement.TierColor(), 380);
        notice.Child("Name", -140, -16).Heading(catalogue.Translate(achievement.Name), 34, Look.Ink, 380);
        return notice;
    }
}
