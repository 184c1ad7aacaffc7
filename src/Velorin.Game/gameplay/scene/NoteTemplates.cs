/*
 * Cuts the pictures of tap, chain and hold notes into pieces that can be moved apart and
 * stretched, and joins them with a pool handle and a movement into templates. The cuts use the
 * width and height constants of the note classes, so picture and layout change together. Tap and
 * chain notes travel as one node, while a hold moves its head and its end separately. The flash
 * templates take sparks that are made once, outside the template, and shared by its copies.
 */
namespace Velorin.Game.Gameplay;

/// <summary>Builds the pooled notes and flashes. Each note is cut from one picture, so its pieces meet without a seam.</summary>
public static class NoteTemplates
{
    // The room for glow around the shapes in the pictures, and the height of their judgement line.
    private const float TapMargin = 18;
    private const float ChainMargin = 20;
    private const float HoldMargin = 18;
    /// <summary>
    /// This height in the tap and chain pictures, counted from the lower edge, lies on the node's
    /// origin, so it is what reaches the line.
    /// </summary>
    private const float BarCentre = 42;
    private const float HoldHead = 40;
    /// <summary>
    /// In the picture the hold's two lines are only 92 apart; in play the distance comes from two
    /// movements, so the picture is cut into rows.
    /// </summary>
    private const float HoldEnd = 132;

    public static Template Normal<T>(bool onSide)
        where T : NormalNote, new() => new("Normal", root =>
    {
        const float Cap = NormalNote.CapWidth, Seam = TapMargin + Cap;
        var (art, pieces) = (Resources.Sprite("play/tap"), Pieces(root, onSide));
        // The left cap is anchored at its glow margin, so x 0 is the visible edge and 18 units of
        // glow hang outside it. The middle is a strip 1 wide that starts where the left cap ends.
        // The right cap is anchored on its seam and built at x 0, so the note has to place it at
        // the strip's far end.
        root.Add(new T
        {
            m_noteMovement = Movement(root, root.Add<CObjectPoolObject>(), onSide),
            m_rendL = Column(pieces, art, 0, Seam, TapMargin),
            m_rendM = Column(pieces, art, Seam, Seam + 1, Seam, Cap),
            m_rendR = Column(pieces, art, art.Size.X - Seam, art.Size.X, art.Size.X - Seam),
        });
    });

    public static Template Chain<T>(bool onSide)
        where T : ChainNote, new() => new("Chain", root =>
    {
        const float Cap = ChainNote.CapWidth, Seam = ChainMargin + Cap, Bar = Seam + 10, HalfMark = ChainNote.MarkWidth / 2;
        var (art, pieces) = (Resources.Sprite("play/chain"), Pieces(root, onSide));
        float middle = art.Size.X / 2;
        // Both bars use the same strip, cut 10 past the seam, one for each side of the mark. The
        // mark is anchored at its own middle, so its node belongs at the centre of the note.
        root.Add(new T
        {
            m_noteMovement = Movement(root, root.Add<CObjectPoolObject>(), onSide),
            m_rendL = Column(pieces, art, 0, Seam, ChainMargin),
            m_rendLM = Column(pieces, art, Bar, Bar + 1, Bar, Cap),
            m_rendC = Column(pieces, art, middle - HalfMark, middle + HalfMark, middle),
            m_rendRM = Column(pieces, art, Bar, Bar + 1, Bar),
            m_rendR = Column(pieces, art, art.Size.X - Seam, art.Size.X, art.Size.X - Seam),
        });
    });

    public static Template Hold<T>(bool onSide)
        where T : HoldNote, new() => new("Hold", root =>
    {
        const float Corner = HoldNote.CornerWidth, Seam = HoldMargin + Corner;
        // The head row takes the picture from 0 to HeadTop, the end row from EndFoot upwards, and
        // the sides a strip 1 high, 8 below EndFoot. With an EndHeight of 30, for example, EndFoot
        // would be 102 and the strip would be cut at 94.
        const float HeadTop = HoldHead + HoldNote.HeadHeight, EndFoot = HoldEnd - HoldNote.EndHeight, Side = EndFoot - 8;
        var (art, handle) = (Resources.Sprite("play/hold"), root.Add<CObjectPoolObject>());
        (root.Order, root.Angle) = (PlayScene.HoldOrder, onSide ? 90 : 0);
        // The pattern, the sides and the sparks hang on the head and travel with it; the end
        // travels alone, so the length between the two can change.
        var (end, head) = (root.Child("End"), root.Child("Head"));
        var pattern = head.Add(new HoldPattern(Resources.Sprite("play/hold-fill"), Resources.Sprite("play/hold-arrow")));
        (pattern.Color, pattern.Order) = (Theme.Amber, -1);
        // The head's cut ends HeadHeight above its line, so the sides start there and leave no
        // gap.
        var sides = head.Child("Sides", 0, HoldNote.HeadHeight);
        var (top, middle, bottom) = (Row(end, EndFoot, art.Size.Y, HoldEnd), Row(sides, Side, Side + 1, Side), Row(head, 0, HeadTop, HoldHead));
        // The pattern takes the space between the sides, so the row's centre piece goes and only
        // its left and right pieces are used, as _frame4 and _frame6.
        middle[1].Node.DestroyNow();

        // Turned with the hold, the way out to the right is downwards.
        var (from, to) = onSide ? (0, -PlayField.SideLineX) : (PlayField.PianoSpawnY, PlayField.PianoLineY);
        // Both movements share one pool handle, because head and end are parts of a single pooled
        // object.
        root.Add(new T
        {
            m_noteMovement = Movement(head, handle, new(0, from), new(0, to)),
            _noteMovementBack = Movement(end, handle, new(0, from), new(0, to)),
            _frame1 = top[0],
            _frame2 = top[1],
            _frame3 = top[2],
            _frame4 = middle[0],
            _frame6 = middle[2],
            _frame7 = bottom[0],
            _frame8 = bottom[1],
            _frame9 = bottom[2],
            _frameCenter = sides,
            _patternRend = pattern,
            particleEffect = Sparks(head, Theme.Amber, heading: (70, 110), capacity: 48),
        });

        // Cuts a row into left corner, strip and right corner as a tap note is cut, with the
        // picture's height line on the parent's origin.
        SpriteRenderer[] Row(Node parent, float low, float high, float line) =>
        [
            Piece(parent, art, Rect.Between(new(0, low), new(Seam, high)), new(HoldMargin, line)),
            Piece(parent, art, Rect.Between(new(Seam, low), new(Seam + 1, high)), new(Seam, line), Corner),
            Piece(parent, art, Rect.Between(new(art.Size.X - Seam, low), art.Size with { Y = high }), new(art.Size.X - Seam, line)),
        ];
    });

    /// <summary>The three flashes of a piano or a pad, with their sparks on <paramref name="region"/>.</summary>
    public static CObjectPool.CPrefab[] Flashes<T>(Node region, bool onSide, int count)
        where T : HitEffect, new()
    {
        // The sparks fan out around 180 at a side, back against the notes' way to the right, and
        // around 90, upwards, at the piano.
        Between heading = onSide ? (150, 210) : (62, 118);
        return
        [
            Prefab("PerfectHit", "play/flash-perfect", Sparks(region, Theme.Accent, heading, capacity: 384)),
            Prefab("GoodHit", "play/flash-good", Sparks(region, Theme.Gold, heading)),
            Prefab("MissHit", "play/flash-miss", null),
        ];

        // The sparks arrive ready made, so the copies of a flash share one system on the region
        // instead of each building its own; a miss has none.
        CObjectPool.CPrefab Prefab(string name, string art, ParticleSystem? sparks) => new(name, new Template(name, root =>
        {
            var flash = Flash<T>(root, art, sparks).m_sprite.Node;
            (flash.Angle, flash.Y) = onSide ? (90, HitEffect.SpriteWidth / 2) : (0, 0);
        }), count);
    }

    public static Template SliderFlash(Node region)
    {
        var sparks = Sparks(region, Theme.Violet, heading: (130, 230), capacity: 192);
        return new("Effect", root => Flash<CNE_MixerEffect>(root, "play/flash-mixer", sparks));
    }

    public static ParticleSystem Sparks(Node parent, Color color, Between heading, int capacity = 128)
    {
        // In world space the sparks already in flight do not follow a moving parent, such as a
        // hold's head.
        var sparks = parent.Child("Sparks").Add(new ParticleSystem
        {
            Capacity = capacity,
            WorldSpace = true,
            Order = PlayScene.EffectOrder,
            Sprite = Resources.Sprite("play/spark"),
            StartColor = color,
            OtherColor = Color.Lerp(color, Color.White, 0.6f),
            Direction = heading,
            Speed = (120, 900),
            Drag = 3.5f,
            Lifetime = (0.25f, 0.6f),
            Size = (8, 20),
        });

        // The particles' storage is made now instead of at the first hit.
        sparks.Emit(0);
        return sparks;
    }

    private static T Flash<T>(Node root, string art, ParticleSystem? sparks)
        where T : HitEffect, new()
    {
        root.Order = PlayScene.EffectOrder;
        // The initialiser runs before root.Add, so the pool handle and the sprite are on the node
        // by the time the effect joins it.
        return root.Add(new T { m_poolObject = root.Add<CObjectPoolObject>(), m_sprite = root.Sprite("Flash", art), particle_effect = sparks });
    }

    private static Node Pieces(Node root, bool onSide)
    {
        // Only this child is turned for a side; the root keeps its axes, so the note's movement
        // there runs along X. A hold turns its root instead and needs a path along Y.
        var pieces = root.Child("Pieces");
        (root.Order, pieces.Angle) = (PlayScene.NoteOrder, onSide ? 90 : 0);
        return pieces;
    }

    /// <summary>
    /// A piano note runs from y 580 to -390 and its exit, at 1.3 of the way, is y -681; a side note
    /// runs from x 0 to 850, with its exit at 1105.
    /// </summary>
    private static CNoteMovement Movement(Node node, CObjectPoolObject handle, bool onSide) => onSide
        ? Movement(node, handle, Vector2.Zero, new(PlayField.SideLineX, 0))
        : Movement(node, handle, new(0, PlayField.PianoSpawnY), new(0, PlayField.PianoLineY));

    // The exit is close behind the line: a note that was not hit slows down and is seen to fade.
    private static CNoteMovement Movement(Node node, CObjectPoolObject handle, Vector2 start, Vector2 line) => node.Add(new CNoteMovement
    {
        m_poolObj = handle,
        m_startLoc = new(start, 0),
        m_endLoc = new(line, 0),
        m_exitLoc = new(Vector2.Lerp(start, line, 1.3f), 0),
    });

    private static SpriteRenderer Column(Node parent, Sprite art, float left, float right, float anchor, float x = 0) =>
        Piece(parent, art, new(left, 0, right - left, art.Size.Y), new(anchor, BarCentre), x);

    /// <summary>Shows one area of a picture, with the picture's point <paramref name="anchor"/> on the node.</summary>
    private static SpriteRenderer Piece(Node parent, Sprite art, Rect area, Vector2 anchor, float x = 0) =>
        parent.Child("Piece", x).Add(new SpriteRenderer
        {
            Sprite = art,
            Crop = Rect.At(area.Min / art.Size, area.Size / art.Size),
            Pivot = anchor / art.Size,
        });
}
