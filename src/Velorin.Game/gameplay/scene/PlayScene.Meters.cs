/*
 * Assembles the gauges, the song strip and the full-combo mark around the field. Each method
 * creates child nodes under the node it receives, dresses them with sprites or text, and puts the
 * pieces into a component or an animator that it returns. Build, in the same class, calls them
 * while it wires up the player, and makes the grade meter three times: one word and two mirrored
 * wings. The wings must exist before the health bar, which takes both of their nodes. Sizes and
 * offsets are plain layout units, with a parent's position added to its children's.
 */
namespace Velorin.Game.Gameplay;

// The meters around the field.
public static partial class PlayScene
{
    private static CMP_ScoreMeter ScoreMeter(Node field)
    {
        var score = field.Child("ScoreMeter", 908, 478);
        // One step above the other meters, so that the score stays on top where they overlap.
        score.Order = MeterOrder + 1;
        var digits = CNumberView.AddTo(score, slots: 7, size: 66, Theme.Text, "0000000");
        return score.Add(new CMP_ScoreMeter(digits));
    }

    private static CMP_ComboMeter ComboMeter(Node field)
    {
        // Order -2 puts the count behind the shade at -1 and all the layers from HoldOrder up, and
        // the low opacity keeps it faint.
        var combo = field.Child("ComboMeter", 0, 190);
        (combo.Order, combo.Opacity) = (-2, 0.34f);
        // The nesting keeps the scales apart: a scale set on warp multiplies with the fixed 0.82
        // on Size instead of replacing it. The caption hangs from combo, outside both, and so
        // keeps its own size.
        var warp = combo.Child("Count");
        var size = warp.Child("Size");
        size.Scale = 0.82f;
        // Place 0 is the rightmost digit and each higher place lies 122 further left, so place 6
        // is at -732. Under the 0.82 scale the digits stand about 100 apart.
        var row = size.Child("Digits");
        var caption = combo.Text("Caption", "COMBO", 0, -98, 30);
        caption.Tracking = 0.12f;
        // Count and caption start invisible; the component gets both nodes and has to raise their
        // opacity.
        warp.Opacity = caption.Node.Opacity = 0;
        return combo.Add(new CMP_ComboMeter
        {
            digits = [.. Enumerable.Range(0, 7).Select(place => row.Child("Digit", -122 * place).Add<SpriteRenderer>())],
            numbers = [.. Enumerable.Range(0, 10).Select(digit => Resources.Sprite($"digits/{digit}"))],
            warp = warp,
            warp2 = caption.Node,
        });
    }

    private static CMP_GradeMeter GradeWing(Node grade, string name, int direction)
    {
        var wing = grade.Child(name);
        // A direction of -1 mirrors the wing: art placed at x 186 appears at -186, so both sides
        // share one set of pictures.
        wing.LocalScale = new(direction, 1, 1);
        return GradeMeter(wing, "wing", 186);
    }

    /// <summary>
    /// The offset shrinks with the grade: for a wing at 186, the good picture sits at about 141 and
    /// the miss at about 130. The word passes 0, which keeps its pictures centred.
    /// </summary>
    private static CMP_GradeMeter GradeMeter(Node node, string art, float x)
    {
        node.Order = MeterOrder;
        var wrap = node.Child("Wrap");
        // The shine repeats the perfect picture in the same spot. Drawn additively in a weak
        // accent colour, it brightens the picture beneath instead of covering it.
        var meter = new CMP_GradeMeter
        {
            _wrap = wrap,
            _p = wrap.Sprite("Perfect", $"play/{art}-perfect", x),
            _p2 = wrap.Sprite("Shine", $"play/{art}-perfect", x),
            _g = wrap.Sprite("Good", $"play/{art}-good", x * 0.76f),
            _m = wrap.Sprite("Miss", $"play/{art}-miss", x * 0.7f),
        };
        (meter._p2.Additive, meter._p2.Color) = (true, Theme.Accent * 0.3f);
        return node.Add(meter);
    }

    private static CMP_HPBar HealthBar(Node grade, Node gradeLeft, Node gradeRight)
    {
        var health = grade.Child("Health", 0, -62);
        health.Order = MeterOrder;
        // The glow reaches 26 past the groove at each end, and the bar is 4 lower than the groove,
        // which leaves a rim of 2 above and below it.
        var glow = health.Sprite("Glow", "play/plate-glow", 0, 0, 492, 72);
        health.Sprite("Groove", "play/plate", 0, 0, 440, 22, Theme.Night);
        var bar = health.Sprite("Bar", "play/plate", 0, 0, 440, 18);
        return health.Add(new CMP_HPBar { gradeL = gradeLeft, gradeR = gradeRight, glow = glow, bar = bar });
    }

    private static CMP_TimeLine TimeLine(Node field)
    {
        // The node's origin is the left end of the line, so progress can be measured from 0 to
        // Length while the whole line stays centred in the field.
        var line = field.Child("TimeLine", -CMP_TimeLine.Length / 2, 536);
        line.Order = MeterOrder;
        line.Sprite("Track", "play/white", CMP_TimeLine.Length / 2, 0, CMP_TimeLine.Length, 8, Theme.Text.WithAlpha(0.14f));
        // One unit wide and pivoted at its left edge, the body grows rightwards only, and its
        // horizontal scale equals its length: a scale of 300 covers 300 units.
        var body = line.Sprite("Body", "play/white", 0, 0, 1, 8, Theme.Accent);
        body.Pivot = new(0, 0.5f);
        return line.Add(new CMP_TimeLine(body.Node, line.Sprite("Head", "play/playhead", -8).Node));
    }

    private static CMP_PianoUnderInfo SongStrip(Node field)
    {
        var strip = field.Child(SongInfo, 0, -490);
        strip.Order = MeterOrder;
        // The band under the piano line: notes that have passed the line slide beneath it, not over the song's name.
        float bandTop = PlayField.PianoLineY - 6 - strip.Y;
        // The band runs from 50 below the strip's origin up to bandTop. With a bandTop of 100 the
        // centre would be 25 and the height 150, which spans -50 to 100.
        var band = strip.Sprite("Band", "play/white", 0, (bandTop - 50) / 2, 1920, bandTop + 50);
        band.Gradient = Gradient.Vertical(Color.Lerp(Theme.Night, Theme.Dusk, 0.2f), Theme.Night);
        var level = strip.Sprite("Level", "play/plate", 0, 0, 160, 46);
        // The name is a child of the plate, so switching the plate off hides both. Its maximum
        // width leaves 10 free at each end of the plate.
        var levelName = level.Node.Text("LevelName", "", 0, 0, 28, Theme.Night);
        (levelName.Order, levelName.MaxWidth, level.Node.Active) = (LetteringOrder, 140, false);
        var lamps = strip.Child("Modes", 856);
        return strip.Add(new CMP_PianoUnderInfo
        {
            songName = strip.Child("SongName").Add(new SpriteRenderer { Order = 2, Color = Theme.Text }),
            level = level,
            levelName = levelName,
            modeGo = lamps,
            auto = Lamp("AUTO", 4),
            mirror = Lamp("MIRROR", 3),
            narrow = Lamp("NARROW", 2),
            bleed = Lamp("BLEED", 1),
            accel = Lamp("ACCEL", 0),
            blueSp = Resources.Sprite("play/lamp-blue"),
            redSp = Resources.Sprite("play/lamp-red"),
        });

        // Lamps are counted from the right in steps of 145: ACCEL sits at the row's origin and
        // AUTO, four steps on, at -580. Each starts with the unlit picture.
        SpriteRenderer Lamp(string name, int fromRight)
        {
            var lamp = lamps.Sprite(name, "play/lamp-off", -145 * fromRight);
            lamp.Node.Text("Caption", name, 0, 0, 22, Theme.Muted).Order = LetteringOrder;
            return lamp;
        }
    }

    private static Animator FullCombo(Node field)
    {
        var node = field.Child("FullCombo", 0, -10);
        (node.Order, node.Active) = (MeterOrder, false);
        // Wider than the 1920 of the backdrop, so the ends of the band stay out of sight.
        var band = node.Sprite("Band", "play/glow", 0, 0, 2200, 300, Theme.Accent.WithAlpha(0.5f));
        var rings = node.Child("Rings");
        rings.Sprite("Outer", "play/ring", color: Theme.Accent);
        rings.Sprite("Inner", "play/ring", 0, 0, 300, 300, Theme.Violet).Node.Angle = 30;
        var words = node.Sprite("Words", "play/full-combo").Node;
        var sparks = NoteTemplates.Sparks(node, Theme.Accent, heading: (0, 360));
        (sparks.Speed, sparks.Lifetime, sparks.Size, sparks.Shape) = ((300, 1500), (0.7f, 1.6f), (14, 34), EmitterShape.Box(600, 40));

        var relay = node.Add<K7_VLRFullComboFinishedEvent>();
        // It stays still while the play controller wakes the mark during the chart load, and runs once the combo is full.
        var animator = node.Add(new Animator { Enabled = false });
        // The words and the band have both vanished by 2.2, when the relay is told and the node
        // switches itself off. The effects setting is read when the spark event fires, not when
        // the scene is built; with effects off it emits 0.
        animator.Add(new AnimationClip("FullCombo")
            .Event(0, () => Ui.Play("full-combo"))
            .Event(0.12f, () => sparks.Emit(CMapPlayer.EffectsEnabled ? 110 : 0))
            .Scale(words, (0, 2.2f), (0.18f, 1, Ease.InQuad), (2.2f, 1.08f))
            .Opacity(words, (0, 0), (0.15f, 1), (1.8f, 1), (2.2f, 0))
            .Stretch(band.Node, (0.1f, new(0, 1)), (0.4f, Vector2.One, Ease.OutCubic), (1.6f, new(1, 0.6f)), (2.2f, new(1, 0), Ease.InQuad))
            .Scale(rings, (0.12f, 0.5f), (1.2f, 3.4f, Ease.OutCubic))
            .Opacity(rings, (0.1f, 0), (0.14f, 1), (1.2f, 0))
            .Event(2.2f, relay.OnFinished)
            .Event(2.2f, () => node.Active = false));
        return animator;
    }
}
