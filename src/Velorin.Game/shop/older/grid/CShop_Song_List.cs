/*
 * Slides from wherever the row stands when fadeTo is called, so a new target in mid-slide causes
 * no jump.
 */
namespace Velorin.Game.Shop;

/// <summary>A row of songs that slides sideways.</summary>
public sealed class CShop_Song_List() : GridTimeline(0.5f)
{
    private float x0, x1;

    public void fadeTo(float x) => (x0, x1, timer, animateSpeed) = (Node.X, x, 0, 1);

    protected override void Animate()
    {
        if (inside(0, length))
        {
            Node.LocalPosition = new(MathX.Lerp(x0, x1, sm_t), 0, 0);
        }
    }
}
