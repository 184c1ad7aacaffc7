namespace Velorin.Game.UI;

/// <summary>Copies one animated colour to many sprites, and to the text drawn among them.</summary>
public sealed class CSpriteColorAssignation : ColorAssignation<Renderer>
{
    /// <summary>
    /// Makes every renderer at and below the node a follower of the alpha alone. A renderer's own translucency goes to its
    /// node, so that the alpha copied to it leaves the look it was given.
    /// </summary>
    public void FollowAllBelow()
    {
        AlphaOnly = true;
        foreach (var renderer in Node.AllBelow<Renderer>())
        {
            if (renderer.Alpha < 1 && renderer.Node.Components.OfType<Renderer>().Count() == 1)
            {
                renderer.Node.Opacity *= renderer.Alpha;
                renderer.Alpha = 1;
            }

            Followers.Add(renderer);
        }
    }
}
