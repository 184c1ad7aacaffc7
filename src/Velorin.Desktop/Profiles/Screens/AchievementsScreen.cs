/*
 * Builds a sheet that shows the whole catalogue as a grid of cards for one player. Open places the
 * cards and has Fill dim those whose id the profile lacks, then AddProgress draws the tally in the
 * top right corner. The profile is read once, at opening, so an achievement unlocked while the
 * sheet is up does not light its card.
 */
using Velorin.Engine.Animation;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using Velorin.Engine.Scenes;
using Velorin.Engine.Text;

namespace Velorin.Desktop.Profiles;

/// <summary>Every achievement of the game, lit where the player has earned it.</summary>
internal static class AchievementsScreen
{
    private const int Columns = 4;

    private static readonly Vector2 Card = new(412, 112);
    private static readonly Vector2 Pitch = Card + new Vector2(16, 14);

    public static void Open(Overlay overlay, PlatformCatalogue catalogue, Profile player)
    {
        var sheet = Sheet.Open(overlay, "AchievementsScreen", new(1808, 968), "trophy", catalogue.Text("achievements"), player.Name);
        foreach (var (index, achievement) in catalogue.Achievements.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // The 1.5 is half of Columns - 1 and must change with it: columns 0 to 3 lie at -642,
            // -214, 214 and 642. A fifth row, at -248, still clears the close button; a sixth, at
            // -374, would meet it.
            var card = sheet.Panel.Child(achievement.Id, (column - 1.5f) * Pitch.X, 256 - row * Pitch.Y);
            Fill(card, catalogue, achievement, player.Achievements.Contains(achievement.Id));
            card.Opacity = 0;
            card.FadeTo(1, 0.25f).WithDelay(0.03f * (row + column));
        }

        // Counted over the catalogue rather than the profile's own set, so an id that the
        // catalogue lacks cannot push the tally past the total.
        int earned = catalogue.Achievements.Count(achievement => player.Achievements.Contains(achievement.Id));
        AddProgress(sheet.Panel.Child("Progress", 848, 392), catalogue, earned);
        CardButton.Add(sheet.Panel.Child("CloseAchievements", 728, -394), catalogue.Text("close"), Look.Accent, sheet.Dismiss);
    }

    private static void Fill(Node card, PlatformCatalogue catalogue, Achievement achievement, bool isEarned)
    {
        card.Card(Card, isEarned ? achievement.TierColor() : Look.Dormant, isEarned ? 1 : 0.55f);
        card.Child("Badge", -152).Badge(achievement, 100, isEarned);
        var ink = isEarned ? Look.Ink : Look.Muted;
        card.Child("Name", -98, 19).Heading(catalogue.Translate(achievement.Name), 28, ink, 292);
        card.Child("Description", -98, -20).Text(catalogue.Translate(achievement.Description), 22, ink.WithAlpha(0.85f), 292);
    }

    private static void AddProgress(Node corner, PlatformCatalogue catalogue, int earned)
    {
        int total = catalogue.Achievements.Count;
        corner.Child("Count", 0, 24).Heading(catalogue.Text("progress", earned, total), 30, Look.Accent, 500, TextAlign.Right);
        for (int i = 0; i < total; i++)
        {
            var color = i < earned ? Look.Accent : Color.Lerp(Look.Night, Look.Dormant, 0.7f);
            // Counting back from the total keeps the last pip at -8, against the corner, however
            // many there are; with 20 the first is at -388.
            var pip = corner.Child("Pip", 12 - 20 * (total - i), -16);
            pip.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(15, 10), Color = color });
        }
    }
}
