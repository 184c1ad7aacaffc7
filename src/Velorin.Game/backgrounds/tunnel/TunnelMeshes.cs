namespace Velorin.Game.Backgrounds;

/// <summary>The bodies of a tunnel whose cross-section is a regular polygon. All run along +z from their node.</summary>
internal sealed class TunnelMeshes(int sides)
{
    public const float SegmentLength = 4;
    private const float WallRadius = 4.4f;
    private const float RibRadius = 3.5f;
    private const float RibLength = 0.7f;

    /// <summary>A rib and the wall behind it.</summary>
    public Mesh Segment() => Join(
        Band(new(WallRadius * 1.25f, 0), new(RibRadius, 0), shade: 1),
        Band(new(RibRadius, 0), new(RibRadius, RibLength), shade: 1),
        Band(new(WallRadius, RibLength / 2), new(WallRadius, SegmentLength), shade: 0.62f));

    /// <summary>A line of light around the rib's edge.</summary>
    public Mesh Halo() => Join(Band(new(RibRadius + 0.14f, -0.02f), new(RibRadius - 0.14f, -0.02f), shade: 1, from: 0.06f, to: 0.94f));

    /// <summary>A strip of light along the middle of each wall.</summary>
    public Mesh Strips() => Join(Band(new(WallRadius - 0.1f, 1.2f), new(WallRadius - 0.1f, 3.6f), 1, 0.46f, 0.54f, lengthwise: true));

    /// <summary>A broken ring of light that hangs free in the tunnel.</summary>
    public Mesh Gate() => Join(Band(new(2.7f, 0), new(2.45f, 0), shade: 1, from: 0.2f, to: 0.8f));

    private static Mesh Join(params IEnumerable<Corner>[] bands)
    {
        var corners = bands.SelectMany(band => band).ToArray();
        int[] quad = [0, 1, 2, 0, 2, 3];
        return new Mesh
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Normals = [.. corners.Select(corner => corner.Normal)],
            Uvs = [.. corners.Select(corner => corner.Uv)],
            Colors = [.. corners.Select(corner => new Color(corner.Shade, corner.Shade, corner.Shade))],
            Indices = [.. Enumerable.Range(0, corners.Length / 4).SelectMany(i => quad.Select(index => i * 4 + index))],
        };
    }

    /// <summary>A quad on each side, between two (radius, depth) points of the profile and over a share of the side's width.</summary>
    private IEnumerable<Corner> Band(Vector2 near, Vector2 far, float shade, float from = 0, float to = 1, bool lengthwise = false)
    {
        for (int side = 0; side < sides; side++)
        {
            Vector3[] at = [At(side, from, near), At(side, to, near), At(side, to, far), At(side, from, far)];
            Vector2[] uvs = lengthwise ? [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] : [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            var normal = Vector3.Normalize(Vector3.Cross(at[3] - at[0], at[1] - at[0]));
            for (int i = 0; i < 4; i++)
            {
                yield return new(at[i], normal, uvs[i], shade);
            }
        }
    }

    private Vector3 At(int side, float share, Vector2 profile) =>
        new(Vector2.Lerp(Direction(side), Direction(side + 1), share) * profile.X, profile.Y);

    private Vector2 Direction(int corner) => Scenery.Around((float)corner / sides);

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, float Shade);
}
