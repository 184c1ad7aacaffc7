/*
 * Assembles the playing regions from shared pieces. The two side regions are templates whose
 * lambdas fill a region node, while the piano region is built directly under the holder it is
 * given. All three follow the same order: first the line, then the object pool with its note and
 * flash templates, then the region component that takes both, and finally the lanes, which need
 * that component. NoteTrack supplies the lane offsets and PlayField the positions and hit areas,
 * so drawing and input rest on the same numbers.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Builds the three kinds of region: their lines, lanes and keys, and the pools of their notes and flashes.</summary>
public static class RegionTemplates
{
    /// <summary>
    /// Each pool entry pairs a name and a template with a count; taps get more than holds.
    /// </summary>
    public static Template Pad { get; } = new("Region_Pad", region =>
    {
        var (line, strip) = Side(region, Theme.Accent);
        var pool = region.Add(new CObjectPool
        {
            m_prefab =
            [
                new("Normal", NoteTemplates.Normal<CN_PadNormal>(onSide: true), 32),
                new("Hold", NoteTemplates.Hold<CN_PadHold>(onSide: true), 8),
                .. NoteTemplates.Flashes<CNE_PadEffect>(region, onSide: true, count: 3),
            ],
        });
        // The component is added first and then passed on, because Lanes reaches the region's node
        // through it.
        Lanes(region.Add(new CMP_RegionPad(strip) { m_line = line, m_pool = pool }), Theme.Accent, onSide: true);
    });

    public static Template Mixer { get; } = new("Region_Mixer", region =>
    {
        var (line, strip) = Side(region, Theme.Violet);
        var slider = region.Sprite("Slider", "play/slider", PlayField.SideLineX).Node;
        // Above the line, which has order 5, and below the notes at 20, so that a chain stays
        // visible where it crosses the slider.
        slider.Order = PlayScene.HoldOrder;
        var pool = region.Add(new CObjectPool
        {
            m_prefab =
            [
                new("Chain", NoteTemplates.Chain<CN_MixerChain>(onSide: true), 48),
                new("Effect", NoteTemplates.SliderFlash(region), 3),
            ],
        });
        Lanes(region.Add(new CMP_RegionMixer(strip) { m_line = line, m_pool = pool, m_slider = slider }), Theme.Violet, onSide: true);
    });

    /// <summary>Returns the region, and the glow of its line.</summary>
    public static (CMP_RegionPiano Region, SpriteRenderer Glow) Piano(Node holder)
    {
        const float LineY = PlayField.PianoLineY;
        var region = holder.Child("Region_Piano");
        // Its centre is 75 below the line and its height 150, so the floor begins exactly at the
        // line and reaches downwards.
        region.Sprite("Floor", "play/white", 0, LineY - 75, 1920, 150, Theme.Night.WithAlpha(0.9f));
        // Runs up to and including Lanes, since a row of lanes has one more edge than it has
        // lanes.
        for (int edge = 0; edge <= NoteTrack.Lanes; edge++)
        {
            region.Sprite("LaneEdge", "play/beam", NoteTrack.Piano.OffsetOf(edge), LineY, 2, 1300, Theme.Text.WithAlpha(0.26f));
        }

        // The line is 120 longer than the 1920 wide picture, so its ends lie 60 outside on each
        // side.
        var (line, glow) = Line(region, 0, LineY, 2040, Theme.Accent);
        var pool = region.Add(new CObjectPool
        {
            m_prefab =
            [
                new("Normal", NoteTemplates.Normal<CN_PianoNormal>(onSide: false), 48),
                new("Chain", NoteTemplates.Chain<CN_PianoChain>(onSide: false), 48),
                new("Hold", NoteTemplates.Hold<CN_PianoHold>(onSide: false), 12),
                .. NoteTemplates.Flashes<CNE_PianoEffect>(region, onSide: false, count: 5),
            ],
        });
        var piano = region.Add(new CMP_RegionPiano
        {
            m_line = line,
            m_pool = pool,
            _hitRegion1 = PlayField.PianoBottomArea,
            _hitRegion2 = PlayField.PianoTrackArea,
        });
        Lanes(piano, Theme.Accent, onSide: false);
        return (piano, glow);
    }

    /// <summary>
    /// Glow and core share the returned node, so the clips that stretch a region's line squeeze
    /// both together. The glow reaches 28 past the core at each end.
    /// </summary>
    private static (Node Line, SpriteRenderer Glow) Line(Node region, float x, float y, float length, Color color)
    {
        var line = region.Child("Line", x, y);
        line.Order = 5;
        var glow = line.Sprite("Glow", "play/line-glow", 0, 0, length + 56, 64, color);
        line.Sprite("Core", "play/white", 0, 0, length, 4, Theme.Text);
        return (line, glow);
    }

    private static (Node Line, SideStrip Strip) Side(Node region, Color color)
    {
        const float LineX = PlayField.SideLineX;
        // Drawn flat, with the width of the side track as its length, and then turned upright
        // about its own centre. The glow is not needed here and is dropped.
        var (line, _) = Line(region, LineX, 0, NoteTrack.Side.Width, color);
        line.Angle = 90;

        // The announcement: arrows run outwards while the whole strip lights up.
        var herald = region.Child("Herald");
        herald.Opacity = 0;
        herald.Sprite("Wash", "play/beam", LineX, 0, NoteTrack.Side.Width, 260, color.WithAlpha(0.4f)).Node.Angle = 90;
        var arrows = herald.Child("Arrows");
        for (int i = 0; i < 3; i++)
        {
            // The arrows trail behind the first at 0, -52 and -104, with alphas of 1, 0.7 and 0.4,
            // so the leading one is the brightest.
            arrows.Sprite("Arrow", "play/arrow", -52 * i, 0, color.WithAlpha(1 - 0.3f * i));
        }

        // The arrows make two runs from 560 to 790. They jump back between 0.45 and 0.46, just
        // when the herald is at its dimmest, which softens the jump.
        var entry = region.Add(new ClipPlayer(new AnimationClip("Entry")
            .Opacity(herald, (0, 0), (0.12f, 1), (0.45f, 0.25f), (0.57f, 1), (1.1f, 0))
            .X(arrows, (0, 560), (0.45f, 790, Ease.OutCubic), (0.46f, 560, Ease.Step), (1.1f, 790, Ease.OutCubic))));
        return (line, new SideStrip(PlayField.RightSideArea, entry));
    }

    private static void Lanes(CMP_NoteRegion region, Color color, bool onSide)
    {
        var track = onSide ? NoteTrack.Side : NoteTrack.Piano;
        var lanes = region.Node.Child("Lanes");
        // The pairs are listed by lane index, the same number that callers such as the tutorial
        // give to Press, so their order must not change.
        region.Node.Add(new LaneLights(region, [.. Enumerable.Range(0, NoteTrack.Lanes).Select(Lane)]) { RestingKey = Theme.Muted });

        (CNE_PianoPress, Label) Lane(int index)
        {
            // Whole numbers are lane edges, so adding a half gives the middle: lane 0 is centred
            // at 0.5.
            float across = track.OffsetOf(index + 0.5f);
            // The offset runs up the side line but along the piano line, so the two coordinates
            // trade places.
            var foot = onSide ? new Vector2(PlayField.SideLineX, across) : new(across, PlayField.PianoLineY);
            // Taking 8 off the width leaves a gap of 4 at each edge, which keeps neighbouring
            // lights apart. On the side the light is turned by 90 degrees, and it stays disabled
            // until something enables it.
            var light = lanes.Sprite("Light", "play/beam", foot.X, foot.Y, track.LaneWidth - 8, onSide ? 200 : 300, color);
            (light.Node.Angle, light.Enabled) = (onSide ? 90 : 0, false);
            // Keys stand 68 outside the side line, or 34 below the piano line, which clears the
            // spot where notes arrive.
            var key = onSide ? lanes.Child("Key", foot.X + 68, foot.Y) : lanes.Child("Key", foot.X, foot.Y - 34);
            if (onSide)
            {
                key.Sprite("Cap", "play/outline", 0, 0, 50, 50, Theme.Muted.WithAlpha(0.8f));
            }

            // The text stays empty here; the label goes to LaneLights together with the light.
            var caption = key.Text("Caption", "", 0, 0, 24, Theme.Muted);
            (caption.Order, caption.MaxWidth) = (PlayScene.LetteringOrder, onSide ? 80 : 280);
            return (light.Node.Add(new CNE_PianoPress { sp = light }), caption);
        }
    }
}
