namespace Velorin.Game.Backgrounds;

/// <summary>Of each pair of children, draws the second over all the first ones.</summary>
public sealed class LetteringTextMaterialOrder : Component
{
    protected override void OnFirstRun()
    {
        for (int i = 0; i < Node.Children.Count / 2 * 2; i++)
        {
            Node.Children[i].Require<Renderer>().OwnMaterial.Queue = Material.TransparentQueue + i % 2;
        }
    }
}
