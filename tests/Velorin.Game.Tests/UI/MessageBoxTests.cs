/*
 * Plays message boxes in a simulated game: a test opens boxes, lets time pass, taps buttons and
 * checks what shows and which answers came back. Ask opens a Yes/No box whose callback notes the
 * answer in _answers and then dismisses the box, so the list tells which queued boxes were
 * answered and in what order. xUnit makes a new instance for each test, so the list starts empty
 * every time.
 */
using static Velorin.Game.UI.CUI_MessageBox;

namespace Velorin.Game.Tests;

public class MessageBoxTests
{
    private readonly List<string> _answers = [];

    [Fact]
    public void QueuedBoxesComeOneARunAndEachDestroyedOneTakesARunOfItsOwn()
    {
        using var game = Scenario.InScene(scene => scene.Button("Under", "_ui_ok", -800, 400));
        // Only this first question shows. Of the three queued behind it, one is destroyed and one
        // dismissed before its turn, so neither may leave an answer.
        Ask("Download 24 MB of songs now? You can play offline afterwards.", queue: true);
        Ask("Lost", queue: true).Node.DestroyNow();
        Ask("Withdrawn", queue: true).Dismiss();
        Ask("Last", queue: true);
        game.Seconds(0.5);
        game.Screenshot("box-question");
        Assert.Null(game.Reach("Under"));
        Assert.False(game.IsShown("Last"));

        // Closing the shown box drops the first destroyed one; each later look at the queue, as when the notice closes, drops one
        // more, and the last comes only with the one after.
        game.Answer("Download", "No");
        game.Seconds(0.5);
        Assert.NotNull(game.Reach("Under"));
        CUILayer.MessageBoxOK("Notice");
        game.Answer("Notice", "Ok");
        game.Seconds(0.5);
        Assert.False(game.IsShown("Last"));
        // This is the look that brings the last box: Lost was dropped when Download closed, and
        // Withdrawn when the notice closed.
        CUILayer.g_instance!.resetLayer();
        game.Answer("Last", "Yes");
        game.Seconds(0.5);

        Assert.Equal(["Download NO", "Last YES"], _answers);
        Assert.NotNull(game.Reach("Under"));
        Assert.DoesNotContain(Camera.All, camera => camera.Depth == Layers.OverlayDepth);
    }

    [Fact]
    public void ABoxAnswersOnceForEachArmingAndNeverAfterItsDismissal()
    {
        using var game = Scenario.InScene(_ => { });
        var box = CUILayer.MessageBox("Again?", MB_Type.OK, (_, answer) => _answers.Add($"{answer}"));
        game.Seconds(0.5);
        game.Screenshot("box-notice");

        game.Tap("Ok");
        // The first tap used up the arming, and the callback leaves the box open, so this tap adds
        // nothing until StartDetecting arms the box again.
        game.Tap("Ok");
        box.StartDetecting();
        game.Tap("Ok");
        Assert.Equal(["OK", "OK"], _answers);

        // The button's place is kept while it can still be reached, and the box is armed again, so
        // that only the dismissal can stop the tap from answering.
        var ok = game.WaitToReach("Ok");
        box.StartDetecting();
        box.Dismiss();
        game.TapAt(ok);
        game.WaitUntilGone("MessageBox");
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void AWaitBoxCountsDotsAndOutlivesTheSceneAndNewerBoxesLieInFront()
    {
        using var game = Scenario.InScene(_ => { });
        var wait = CUILayer.MessageBoxNoBtn("Connecting");
        game.Until(() => Clock.Frame == 180);
        Assert.Equal("Connecting...", game.Message);
        game.Screenshot("box-wait");
        game.Frames(60);
        Assert.Equal("Connecting", game.Message);

        Stage.Open("Another", _ => { });
        var notice = CUILayer.MessageBoxOK("Done");
        // The greater Z lies further back, and the older box returns to 100 once the notice has
        // gone.
        Assert.Equal((200, 100), (wait.Node.Z, notice.Node.Z));
        game.Answer("Done", "Ok");
        game.Until(() => wait.Node.Z == 100);
    }

    [Fact]
    public void ADismissedBoxPlaysItsOpeningBackwardsAtItsOwnPace()
    {
        using var game = Scenario.InScene(_ => { });
        foreach (var (open, length) in new (Func<CUI_MessageBox>, double)[]
        {
            (() => CUILayer.MessageBoxNoBtn("Connecting"), 0.6),
            (() => CUILayer.MessageBoxOK("Done"), 0.45),
        })
        {
            var box = open();
            game.Seconds(1);
            box.Dismiss();
            // With a length of 0.45 the box must still live at 0.35 seconds and be gone at 0.55.
            game.Seconds(length - 0.1);
            Assert.True(box.Node.IsAlive());
            game.Seconds(0.2);
            Assert.False(box.Node.IsAlive());
        }
    }

    private CUI_MessageBox Ask(string text, bool queue) => CUILayer.MessageBox(
        text,
        MB_Type.YES_NO,
        (box, answer) =>
        {
            _answers.Add($"{text.Split(' ')[0]} {answer}");
            box.Dismiss();
        },
        queue);
}
