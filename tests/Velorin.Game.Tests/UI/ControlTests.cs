/*
 * Builds small scenes out of the UI controls, feeds them taps, drags and the back input, and
 * checks the events they raise, where their knobs come to rest, their colours and the pixels
 * drawn. Handlers append to a list as they are called, so one comparison covers the order and the
 * number of events as well as their kind. Places are given in scene units and turned into screen
 * positions by EngineRig.Units.
 */
namespace Velorin.Game.Tests;

public class ControlTests
{
    [Fact]
    public void EveryControlShowsAndAnswersThePointer()
    {
        var heard = new List<string>();
        // Assigned inside the scene builder, which has to run before the handler can be attached.
        CUI_Button button = null!;
        using var game = Scenario.InScene(scene =>
        {
            var panel = scene.Panel("Panel", 0, 0, 1300, 760);
            panel.Text("Title", "Controls 操作 そうさ", 0, 290, 72).Glow = Theme.Accent.WithAlpha(0.6f);
            panel.Rule(0, 225, 1100);
            button = panel.Button("Go", "_ui_ok", -400, 130, style: ButtonStyle.Primary);
            button.onPressedEvent += () => heard.Add("go");
            panel.Button("Plain", "_ui_no", -80, 130);
            panel.IconButton("Gear", "settings", 140, 130);
            panel.Chip("Chip", "HARD", 320, 130, 150, Theme.Danger);
            panel.Slider("Slider", -500, -60, 400, "_ui_yes", "_ui_no", "_ui_ok", "_ui_yes").OnChanged += stop => heard.Add($"stop {stop}");
            panel.Toggle("Toggle", 300, -60, on: false).onToogleEvent += on => heard.Add($"toggle {on}");
            var prose = panel.Text("Prose", "Text wraps at words, <color=cyan>takes colours</color>，中文在任何字之間換行。", 0, -240, 26, width: 480, bold: false);
            prose.Wrap = prose.Markup = true;
            var back = scene.BackButton();
            back.onPressedEvent += () => heard.Add("back");
            back.setEnable(false);
        });

        var go = game.WaitToReach("Go");
        game.Tap("Go");

        // Leaving the button cancels its click for good.
        game.MouseDown(go);
        game.MouseMove(go + new Vector2(0, 200));
        game.MouseMove(go);
        game.MouseUp(go);

        // This tap and the back input after it must together add a single "back" to the list, with
        // the back button disabled.
        game.TapAt(EngineRig.Units(-880, 470));
        game.Back();

        // The drop point lies 250 units from the slider's origin at -500, and the knob settles on
        // stop 2. The two taps that follow add one more entry between them, stop 3.
        game.Drag(game.WaitToReach("Slider/Knob"), EngineRig.Units(-250, -60));
        game.Seconds(1);
        game.Tap("Slider/Knob");
        game.Tap("Slider/Right");
        game.Tap("Toggle");
        game.Seconds(1);

        Assert.Equal(["go", "back", "stop 2", "stop 3", "toggle True"], heard);
        // Knob positions are relative to their own control: 400 is the full width of the slider,
        // although the slider itself stands at -500.
        Assert.Equal(400, game.WaitFor("Slider/Knob").X, 0.1f);
        Assert.Equal(173, game.WaitFor("Toggle/Knob").X);
        game.Screenshot("controls");
    }

    [Fact]
    public void EveryLinkOfASliderTakesTheOneColourOfItsTrack()
    {
        CSlider slider = null!;
        using var game = Scenario.InScene(scene => slider = scene.Slider("Slider", -200, 0, 400, "_ui_yes", "_ui_no", "_ui_ok", "_ui_yes"));
        game.Frames(2);
        var links = slider.Node.AllBelow<Image>().ToList();
        // Four labels make four stops, and so three links between them.
        Assert.Equal(3, links.Count);
        Assert.All(links, link => Assert.Equal(Theme.Line, link.Color));

        slider.Node.Require<CImageColorAssignation>().colorTo = Theme.Accent;
        // The new colour reaches the links when a frame runs, not when colorTo is assigned.
        game.Frames();
        Assert.All(links, link => Assert.Equal(Theme.Accent, link.Color));
    }

    [Fact]
    public void APressIsAClickOrAHoldOrNeither()
    {
        var pad = new Pad();
        using var game = Scenario.InScene(scene =>
        {
            // Wide enough that every press below lands on it, including the drag that ends 12 away
            // from the centre.
            scene.Add(new Collider { Size = new(400) });
            scene.Add(pad);
        });
        var at = EngineRig.Units(0, 0);

        // Four presses in turn: a drift of 5 still counts as a click, a drift of 12 is neither
        // click nor hold, 0.3 seconds without moving is a hold, and a press let go at once is a
        // click again.
        game.Drag(at, at + new Vector2(5, 0), seconds: 0.15);
        game.Drag(at, at + new Vector2(12, 0), seconds: 0.1);
        game.Drag(at, at, seconds: 0.3);
        InputFeed.FingerDown(InputFeed.Mouse, at);
        game.MouseUp(at);

        Assert.Equal(["click", "hold start", "hold end", "click"], pad.Heard);
    }

    [Fact]
    public void CamerasKeepTheDesignShapeBetweenBlackStrips()
    {
        // Larger than the view in both directions, so any black in the picture comes from the
        // strips and not from an uncovered background.
        using var game = Scenario.InScene(scene => scene.Block("Wide", 0, 0, 4000, 4000, Color.White));

        // Refitted within ten frames of the change.
        Screen.Resize(1280, 960);
        game.Frames(10);
        var picture = Screen.Capture();

        // A width of 1280 at 16:9 takes 720 rows of the 960, and the other 240 are shared as 120
        // above and 120 below. The rows sampled next lie on either side of both edges: 119 and
        // 120, 839 and 840.
        Assert.Equal(new Rect(0, 120, 1280, 720), Camera.Main!.PixelRect);
        Assert.Equal([Color.Black, Color.White, Color.White, Color.Black], new[] { 119, 120, 839, 840 }.Select(row => picture[640, row]));
    }

    /// <summary>
    /// Writes down the callbacks of the base class in the order they arrive. Holding is left out,
    /// so the list shows only where a hold starts and ends.
    /// </summary>
    private sealed class Pad : K7_ClickHoldEvent
    {
        public List<string> Heard { get; } = [];

        protected override void onClick() => Heard.Add("click");

        protected override void onHolding() { }

        protected override void onHoldStart() => Heard.Add("hold start");

        protected override void onHoldEnd() => Heard.Add("hold end");
    }
}
