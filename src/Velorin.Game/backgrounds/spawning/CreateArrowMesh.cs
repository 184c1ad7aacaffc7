/*
 * Gives its node a mesh renderer on the first run, reusing one that is there, and fills the mesh.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Shows a chevron, two units wide and high, that points along +x.</summary>
public sealed class CreateArrowMesh : Component
{
    public required Material material;

    public Mesh mesh { get; } = new();

    public void calculateMesh()
    {
        mesh.Positions = [new(1, 0, 0), new(0, -1, 0), new(-1, -1, 0), new(0, 0, 0), new(0, 1, 0), new(-1, 1, 0)];
        // The first two triangles form the lower arm and the last two the upper; all run
        // clockwise, seen with x right and y up.
        mesh.Indices = [0, 1, 3, 1, 2, 3, 0, 3, 4, 3, 5, 4];
    }

    protected override void OnFirstRun()
    {
        var renderer = Node.Get<MeshRenderer>() ?? Node.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        calculateMesh();
    }
}
