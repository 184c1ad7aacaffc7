/*
 * Handles the companion on song selection as a physical body and as the owner of a speech bubble.
 * Taps open and close the bubble, while quick drags throw the body against the screen edges, where
 * it bounces and plays its bump animation. Where it comes to rest goes into the settings, and the
 * bubble theory works the other way round, starting from a saved position. Movement takes many
 * frames, so most checks wait for a speed or an animation state first.
 */
using Velorin.Game.SongSelect;
using static Velorin.Game.Tests.SongSelect.AvatarScenario;

namespace Velorin.Game.Tests.SongSelect;

public sealed class CompanionTests
{
    [Fact]
    public void ATapTogglesTheBubbleAndAThrowBouncesOffTheEdgeAndIsRemembered()
    {
        using var game = Scenario.AtSongSelection();
        game.WaitForCompanion();
        Assert.True(game.IsShown("More"));
        game.Screenshot("companion-bubble");

        // The bubble is already open here, so this tap closes it and frees the body to be thrown.
        game.TapAt(OnCompanion);
        game.Until(() => !game.IsShown("More"));
        Assert.False(Setting.AvatorOpen);
        Assert.Equal(BodyKind.Dynamic, Companion.m_rigidbody.Kind);
        game.Seconds(0.6);
        game.Screenshot("companion-closed");

        var start = Companion.Node.X;
        game.Drag(OnCompanion, OnCompanion + new Vector2(400, 0), seconds: 0.1);
        Assert.True(Companion.Speed > CFP_Avator.MovingSpeed);
        Assert.True(Companion.AvatorView.Avator!.moving);
        game.Frames(3);
        game.Screenshot("companion-thrown");

        float furthest = start;
        var animator = Companion.AvatorView.Avator.anim!;
        bool winced = false;
        // The bump and the reversal need not fall in the same frame, so the bump is latched with
        // |= until the velocity has turned too.
        game.Until(() =>
        {
            furthest = MathF.Max(furthest, Companion.Node.X);
            winced |= animator.IsIn("Bump");
            return Companion.m_rigidbody.Velocity.X < 0 && winced;
        }, seconds: 3, what: "a bounce off the right edge");
        // The body turns back before its centre reaches the edge, but no more than one body
        // diameter short of it.
        Assert.InRange(furthest, CFP_Avator.HalfWidth - 2 * AvatarBuilder.BodyRadius, CFP_Avator.HalfWidth);
        // The animation keeps time with the song: at twice the authored tempo it runs at speed 2.
        Assert.Equal(Scenario.Selection.m_currentSong!.BPM / CAvatorBehavior.AuthoredBpm, animator.Speed, 0.001f);

        // The moving flag drops at MovingSpeed, while the body still drifts; the position is
        // compared only once it has nearly stopped.
        game.Until(() => Companion.Speed < CFP_Avator.MovingSpeed && !Companion.AvatorView.Avator.moving, seconds: 10);
        game.Until(() => Companion.Speed < 1, seconds: 20);
        game.Frames(10);
        Assert.Equal(Companion.Node.X, Setting.AvatorX, 0.5f);
        Assert.Equal(Companion.Node.Y, Setting.AvatorY, 0.5f);
        Assert.False(game.IsShown("More"));

        // While a play starts the companion keeps still.
        Scenario.Selection.m_actionBlock = true;
        game.TapAt(OnCompanion);
        game.Seconds(0.6);
        Assert.False(Companion._visible);
    }

    [Fact]
    public void AfterAWallSquashesItTheCompanionComesBackToItsOwnSizeHereAndInTheProfile()
    {
        using var game = Scenario.AtSongSelection();
        game.WaitForCompanion();
        game.TapAt(OnCompanion);
        game.Until(() => !game.IsShown("More"));
        game.Seconds(0.6);
        var rig = Companion.AvatorView.Avator!.Node.Find("Rig")!;
        var size = rig.LocalScale;
        Assert.Equal(AvatarTemplates.CharacterScale, size.X);

        var animator = Companion.AvatorView.Avator.anim!;
        bool winced = false;
        game.Drag(OnCompanion, OnCompanion + new Vector2(-300, 60), seconds: 0.1);
        game.Until(() => winced |= animator.IsIn("Bump"), seconds: 3, what: "a bump against the left edge");
        // The rig may still be squashed while the bump plays, so its size is compared only after
        // the animation has ended.
        game.Until(() => Companion.Speed < 1 && !animator.IsIn("Bump"), seconds: 20);
        game.Seconds(1);
        Assert.Equal(size, rig.LocalScale);
        game.Screenshot("companion-after-bump");

        game.OpenProfile();
        game.Seconds(0.5);
        Assert.Equal(size, rig.LocalScale);
        game.Screenshot("profile-after-bump");
    }

    /// <summary>
    /// A companion left of the middle, or exactly on it, gets its bubble on the right, and one
    /// further right gets it on the left. The pointer offset stays within 128 either way: heights
    /// 450 and -400 give -128 and 128, while 204.4 gives -9.4.
    /// </summary>
    [Theory]
    [InlineData(-672, 204.4f, CFP_AvatorFrame.SIDE.RIGHT, -9.4f)]
    [InlineData(600, 450, CFP_AvatorFrame.SIDE.LEFT, -128)]
    [InlineData(0, -400, CFP_AvatorFrame.SIDE.RIGHT, 128)]
    [InlineData(5000, 0, CFP_AvatorFrame.SIDE.LEFT, 0)]
    public void TheBubbleOpensTowardTheMiddleWithItsPointerOnTheCompanion(float x, float y, CFP_AvatorFrame.SIDE side, float arrow)
    {
        using var game = Scenario.AtTitle();
        (Setting.AvatorX, Setting.AvatorY, Setting.AvatorOpen) = (x, y, false);
        game.EnterSongSelection();
        game.WaitForCompanion();
        game.Frames(10);

        // A position saved off the screen comes back on it; the edge then pushes the body fully inside.
        Assert.InRange(Setting.AvatorX, -CFP_Avator.HalfWidth, CFP_Avator.HalfWidth);

        game.TapAt(OnCompanion);
        game.Seconds(0.6);
        var frame = Companion.frame;
        Assert.True(Companion._visible);
        Assert.Equal(side, frame.side);
        Assert.Equal(arrow, frame.arrow, 0.01f);
        Assert.Equal(CFP_AvatorFrame.DialogSize, frame.Size);
        Assert.Equal(side == CFP_AvatorFrame.SIDE.RIGHT ? 1 : -1, frame.wrap.LocalScale.X);
        // On the left the wrap is mirrored, and the body mirrored once more: -1 times -1 is 1, so
        // the contents are not reversed.
        Assert.Equal(1, frame.wrap.LocalScale.X * frame.body.LocalScale.X);
        game.Screenshot($"companion-bubble-at-{x}-{y}");
    }
}
