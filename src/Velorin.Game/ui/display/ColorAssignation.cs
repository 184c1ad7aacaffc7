namespace Velorin.Game.UI;

/// <summary>Copies one animated colour to many renderers whenever it changes.</summary>
public abstract class ColorAssignation<T> : Component
    where T : Renderer
{
    public Color colorTo = Color.White;

    private Color color = Color.White.WithAlpha(0);

    public List<T> Followers { get; init; } = [];

    /// <summary>Each follower keeps its own red, green and blue.</summary>
    public bool AlphaOnly { get; set; }

    // Late, so that the frame shows what its animations have just set.
    protected override void OnLateUpdate()
    {
        if (color == colorTo)
        {
            return;
        }

        color = colorTo;
        foreach (var follower in Followers)
        {
            if (follower.IsAlive())
            {
                follower.Color = AlphaOnly ? follower.Color.WithAlpha(color.A) : color;
            }
        }
    }
}
