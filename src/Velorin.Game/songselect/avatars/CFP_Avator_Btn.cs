/*
 * Holds the selected state of one button and plays its change. A click runs Pressed, which selects
 * the button and then raises onPlayerSelected with its info. Select sets the end state at once or
 * starts the timer forwards or backwards, and Animate draws the frames in between from that timer.
 * The info must be set before a press, because the listeners receive it.
 */
namespace Velorin.Game.SongSelect;

/// <summary>One avatar or part on the avatar page. Choosing it flashes it and draws its frame; its front piece turns over.</summary>
public sealed class CFP_Avator_Btn : CAnim, IPointerHandler
{
    public required SpriteRenderer baseImage, flick, selectedFrame, selectedFrameAnim;
    public required Node front;
    /// <summary>
    /// Starts true so that a first Select(false, false) passes the equality check and hides the
    /// frame.
    /// </summary>
    public bool selected = true;
    public CAvatorList.AvatorInfo info = null!;

    public delegate void DPlayerSelected(CAvatorList.AvatorInfo avator);

    public event DPlayerSelected? onPlayerSelected;

    public bool Selected => selected;

    public void Select(bool sel, bool anim)
    {
        if (sel == selected)
        {
            return;
        }

        if (sel)
        {
            // Selecting plays from 0 up to length, and deselecting below plays the same animation
            // from length back to 0.
            if (anim)
            {
                (timer, animateSpeed, _timerLast) = (0, 1, 0);
                flick.Enabled = true;
            }

            selectedFrame.Enabled = selectedFrameAnim.Enabled = true;
            if (!anim)
            {
                // No animation will bring the frame to its final look here, so it is set directly.
                selectedFrame.Alpha = selectedFrameAnim.Alpha = 1;
                selectedFrame.Node.Scale = 1;
            }

            front.LocalScale = new(1, -1, 1);
        }
        else
        {
            if (anim)
            {
                (timer, animateSpeed, _timerLast) = (length, -1, length);
                flick.Enabled = false;
            }
            else
            {
                selectedFrame.Enabled = selectedFrameAnim.Enabled = false;
            }

            front.LocalScale = Vector3.One;
        }

        selected = sel;
    }

    public void Pressed()
    {
        // Selects before raising the event, so that a listener has the last word and can deselect
        // the button again.
        Select(true, true);
        onPlayerSelected?.Invoke(info);
    }

    void IPointerHandler.OnPointerClick() => Pressed();

    protected override void OnWake()
    {
        length = 0.3f;
        flick.Color = Color.White with { A = 0 };
    }

    protected override void OnUpdate() => AnimUpdate();

    protected override void Animate()
    {
        if (under(0.001f))
        {
            flick.Enabled = selectedFrame.Enabled = false;
        }

        if (over(0.001f))
        {
            flick.Enabled = true;
        }

        if (inside(0.01f, 0.3f))
        {
            // The flash belongs to selecting only. A qu_t of 0.5 gives alpha 0.5 and scale 1.25.
            if (animateSpeed > 0)
            {
                flick.Alpha = 1 - qu_t;
                float grow = 1 + qu_t * qu_t;
                flick.Node.LocalScale = new(grow, grow, 1);
            }

            selectedFrame.Alpha = t;
            // The frame shrinks from 1.1 to 1 as it fades in, and grows back as it fades out.
            selectedFrame.Node.Scale = float.Lerp(1.1f, 1, t);
            selectedFrameAnim.Alpha = t;
        }
    }
}
