namespace Velorin.Game.SongSelect;

/// <summary>
/// The companion's information bubble, on one timeline with two forms: the dialog, which opens toward the middle of the screen
/// with its pointer on the companion, and the full screen, into which it expands to show the profile. Units are the screen's.
/// </summary>
public sealed class CFP_AvatorFrame : CAnim
{
    public const int animateDialog = 0;
    public const int animateFullScreen = 1;

    public static readonly Vector2 DialogSize = new(953, 390);
    public static readonly Vector2 ClosedSize = new(84, 84);
    public static readonly Vector2 FullScreenSize = new(1920, 1080);

    // Where the companion's height starts to push the bubble back onto the screen.
    private const float PointerReach = 195;

    // Half the pointer's base and the rounding of the corners: the pointer never leaves the straight part of the edge.
    private const float PointerMargin = 67;

    /// <summary>Set by the builder, which makes the two together.</summary>
    public CFP_Avator avator = null!;
    public required CFP_AvatorContent content;
    public required SpriteRenderer triangle;
    public required CFP_FullPlayerInfo fullplayerInfo;

    /// <summary>Mirrored with the side; it holds the pointer and the rectangle.</summary>
    public required Node wrap;

    /// <summary>Mirrored with the side inside the mirrored wrap, so that the content reads the right way round.</summary>
    public required Node body;

    /// <summary>The bubble's rectangle. Its origin is its edge at the pointer, and it grows away from the companion.</summary>
    public required Node frame;

    /// <summary>Holds the plates; it pops out of the pointer as the body grows, so that nothing is left of a closed bubble.</summary>
    public required Node shell;

    /// <summary>The plates that take the rectangle's size.</summary>
    public required SpriteRenderer[] plates;

    public SIDE _side;
    public int _animateType;
    public Vector3 lastavaPos = new(1e15f, 0, 0);
    public Vector2 fframeSize0, fframeSize1;
    public Vector3 fframeLoc0, fframeLoc1;
    public Vector2 frameSize0, frameSize1 = DialogSize;
    public float arrowLoc0, arrowLoc1;

    private Vector2 _size;

    public enum SIDE
    {
        LEFT,
        RIGHT,
    }

    public SIDE side
    {
        get => _side;
        set
        {
            _side = value;
            float x = value == SIDE.RIGHT ? 1 : -1;
            wrap.LocalScale = wrap.LocalScale with { X = x };
            body.LocalScale = body.LocalScale with { X = MathF.Abs(body.LocalScale.X) * x };
        }
    }

    /// <summary>How far the rectangle stands above the pointer; kept so that the pointer stays on its edge.</summary>
    public float arrow
    {
        get => frame.Y;
        set
        {
            float limit = MathF.Min(PointerMargin - _size.Y / 2, 0);
            frame.XY = new(-2, Math.Clamp(value, limit, -limit));
        }
    }

    public int animateType
    {
        get => _animateType;
        set
        {
            if (value is animateDialog or animateFullScreen)
            {
                _animateType = value;
                length = value == animateDialog ? 0.5f : 0.4f;
            }
        }
    }

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            foreach (var plate in plates)
            {
                plate.Node.X = value.X / 2;
                plate.Size = value + plate.Node.Require<Margin>().Extra;
            }
        }
    }

    public void showPlayerContent(bool anim, float speed)
    {
        fullplayerInfo.Node.Active = false;
        length = 0.5f;
        animateType = animateDialog;
        if (speed <= 0)
        {
            animateSpeed = speed;
            return;
        }

        var at = avator.Node.WorldPosition;
        side = at.X > 0 ? SIDE.LEFT : SIDE.RIGHT;
        float target = at.Y > 0 ? -MathF.Max(at.Y - PointerReach, 0) : MathF.Max(-PointerReach - at.Y, 0);
        setSize(DialogSize, target, anim, speed);
        frameSize0 = ClosedSize;
        arrowLoc0 = 0;
    }

    public void showFullPlayerContent(bool anim, float speed)
    {
        avator.m_rigidbody.Velocity = Vector2.Zero;
        triangle.Color = default;
        content.Node.Active = false;
        length = 0.4f;
        animateType = animateFullScreen;
        if (speed <= 0)
        {
            animateSpeed = speed;
            return;
        }

        fframeLoc0 = frame.WorldPosition;
        fframeLoc1 = new(side == SIDE.LEFT ? 960 : -960, 0, fframeLoc0.Z - 500);
        fframeSize0 = Size;
        fframeSize1 = FullScreenSize;
        animateSpeed = speed;
        timer = 0;
    }

    public void setSize(Vector2 size, float arrowLocation, bool anim, float speed)
    {
        (frameSize0, frameSize1, arrowLoc0, arrowLoc1) = (Size, size, arrow, arrowLocation);
        if (!anim)
        {
            Size = size;
            arrow = arrowLocation;
        }
        else
        {
            animateSpeed = speed;
        }
    }

    protected override void OnWake()
    {
        side = SIDE.RIGHT;
        Follow();
        Size = default;
        shell.Scale = triangle.Node.Scale = 0;
    }

    protected override void OnEnable()
    {
        length = 0.5f;
        animateType = animateDialog;
        Follow();
    }

    protected override void OnUpdate()
    {
        if (avator.Node.WorldPosition != lastavaPos)
        {
            Follow();
        }

        AnimUpdate();
    }

    protected override void Animate()
    {
        if (_animateType == animateDialog)
        {
            AnimateDialog();
        }
        else
        {
            AnimateFullScreen();
        }
    }

    private void AnimateDialog()
    {
        if (inside(0, 0.4f))
        {
            Size = Vector2.Lerp(frameSize0, frameSize1, sm_t);
            arrow = arrow;
        }

        if (inside(0, 0.5f))
        {
            arrow = float.Lerp(arrowLoc0, arrowLoc1, sm_t);
            triangle.Size = new(10 + 50 * sm_t, 20 + 35 * sm_t);
        }

        if (inside(0, 0.2f))
        {
            float grown = sm_t;
            body.LocalScale = new((side == SIDE.RIGHT ? 1 : -1) * grown, grown, 1);
            shell.Scale = triangle.Node.Scale = grown;
        }

        if (over(0.5f))
        {
            content.Node.Active = true;
        }

        if (animateSpeed < 0)
        {
            content.Node.Active = false;
        }
    }

    private void AnimateFullScreen()
    {
        if (inside(0.1f, 0.4f))
        {
            Size = Vector2.Lerp(fframeSize0, fframeSize1, qu_t);
            frame.WorldPosition = Vector3.Lerp(fframeLoc0, fframeLoc1, qu_t);
        }

        if (over(0.4f))
        {
            fullplayerInfo.Node.Active = true;
        }

        if (animateSpeed < 0)
        {
            fullplayerInfo.Node.Active = false;
        }

        if (under(0))
        {
            triangle.Color = Color.White;
            timer = 0.495f;
            showPlayerContent(true, 2.5f);
        }
    }

    private void Follow()
    {
        lastavaPos = avator.Node.WorldPosition;
        Node.WorldPosition = lastavaPos + new Vector3(0, 0, 10);
    }

    /// <summary>How much larger than the rectangle a plate is drawn, as for a glow.</summary>
    public sealed class Margin(Vector2 extra) : Component
    {
        public Vector2 Extra => extra;
    }
}
