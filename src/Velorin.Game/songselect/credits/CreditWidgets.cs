/*
 * Lays out the nodes and labels that the credit bar and the countdowns work on, and adds the
 * component that drives them. Both timers share Field and Colons, so their clock rows look alike;
 * SongTimer adds a row for the days and, on request, a panel behind.
 */
namespace Velorin.Game.SongSelect;

/// <summary>Builds the credit bars and the countdowns, for every screen that shows them.</summary>
public static class CreditWidgets
{
    private const float SlotPitch = 48;
    private const float ClockSize = 32;

    /// <summary>A centred row, 48 units a slot.</summary>
    /// <param name="node">Carries the bar.</param>
    /// <param name="kind">"free" or "paid".</param>
    /// <param name="slots">How many credits it can show.</param>
    public static CFP_CreditBar Bar(Node node, string kind, int slots)
    {
        node.Plate("Plate", 0, 0, SlotPitch * slots + 20, 52, Theme.Night.WithAlpha(0.8f));
        return node.Add(new CFP_CreditBar([.. Enumerable.Range(0, slots).Select(Slot)]));

        // Returns the credit's picture, not the slot's, so the bar hides a spent credit and the
        // empty slot stays. Three slots stand at -48, 0 and 48.
        SpriteRenderer Slot(int index) => node
            .Sprite("Slot", "select/credits/slot", SlotPitch * (index - (slots - 1) / 2f)).Node
            .Sprite("Credit", $"select/credits/{kind}");
    }

    /// <summary>About 140 by 32 units.</summary>
    public static CFP_EventFreeCreditTimer FreeCreditTimer(Node node) =>
        node.Add(new CFP_EventFreeCreditTimer { Colons = Colons(node), h = Field(node, -1), m = Field(node, 0), s = Field(node, 1) });

    public static CFP_EventSongTimer SongTimer(Node node, bool plate = false)
    {
        if (plate)
        {
            node.Panel("Plate", 0, 18, 190, 104);
        }

        // The days have a node of their own, so the timer can hide number and unit together on the
        // last day.
        var days = node.Child("Days", 0, 38);
        days.Caption("Unit", "_select_days", 8, -2, 26, Theme.Accent, TextAlign.Left);
        return node.Add(new CFP_EventSongTimer
        {
            Colons = Colons(node),
            h = Field(node, -1),
            m = Field(node, 0),
            s = Field(node, 1),
            DayGo = days,
            d = days.Text("Count", "", 4, 0, ClockSize, Theme.Accent, TextAlign.Right),
        });
    }

    /// <summary>
    /// Places -1, 0 and 1 give x of -52, 0 and 52, which leaves the colons midway at -26 and 26.
    /// </summary>
    private static Label Field(Node clock, int place) => clock.Text("Field", "00", place * 52, 0, ClockSize);

    /// <summary>
    /// Both colons share one node, so a single opacity makes them blink together.
    /// </summary>
    private static Node Colons(Node clock)
    {
        var colons = clock.Child("Colons");
        colons.Text("Colon", ":", -26, 2, ClockSize);
        colons.Text("Colon", ":", 26, 2, ClockSize);
        return colons;
    }
}
