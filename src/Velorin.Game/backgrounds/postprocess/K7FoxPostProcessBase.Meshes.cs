/*
 * Builds the screen mesh for a chosen shape: BuildMesh takes corners from Fan or Grid, three to a
 * triangle, and writes them into PostProcessScreenMesh, which must exist by then. Grid covers the
 * screen with quads and Mirror folds their texture coordinates, while Fan spreads a kaleidoscope
 * around the centre. IntoLetterbox comes last, after any mirroring.
 */
namespace Velorin.Game.Backgrounds;

// The meshes on which the picture is drawn back. Their positions run from -1 to 1 across the screen.
public abstract partial class K7FoxPostProcessBase
{
    public enum ScreenMeshType
    {
        DefaultPlane,
        CopyLeftToRightMirror,
        CopyRightToLeftMirror,
        CopyUpToBottomMirror,
        CopyBottomToUpMirror,
        Kaleidoscope,
    }

    private void BuildMesh(ScreenMeshType shape)
    {
        var corners = (shape == ScreenMeshType.Kaleidoscope ? Fan() : Grid(shape)).ToArray();
        var mesh = PostProcessScreenMesh!;
        mesh.Positions = [.. corners.Select(corner => new Vector3(corner.Position, 0))];
        mesh.Uvs = [.. corners.Select(corner => FollowTargetAspectRatio ? IntoLetterbox(corner.Uv) : corner.Uv)];
        var indices = new int[corners.Length];
        for (int index = 0; index < indices.Length; index++)
        {
            indices[index] = index;
        }

        // Numbered by a loop, where a range's copying is compiled as the title is built.
        mesh.Indices = indices;
        Flag_ShouldUpdateScreenMesh = false;
    }

    private IEnumerable<(Vector2 Position, Vector2 Uv)> Grid(ScreenMeshType shape)
    {
        Vector2[] quad = [new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)];
        var counts = new Vector2(PlaneHorizontalQuadCount, PlaneVerticleQuadCount);
        for (int row = 0; row < PlaneVerticleQuadCount; row++)
        {
            for (int column = 0; column < PlaneHorizontalQuadCount; column++)
            {
                foreach (var corner in quad)
                {
                    // In a grid of 2 by 2, the corner (1, 1) of column 1, row 0 has share (1, 0.5)
                    // and position (1, 0).
                    var share = (new Vector2(column, row) + corner) / counts;
                    yield return (share * 2 - Vector2.One, Mirror(share, shape));
                }
            }
        }
    }

    /// <summary>
    /// One half of the picture is shown twice: for left to right, 0.75 reads 0.25. An even number
    /// of quads along that axis puts corners on the fold at 0.5; with an odd number a quad spans
    /// it.
    /// </summary>
    private static Vector2 Mirror(Vector2 uv, ScreenMeshType shape) => shape switch
    {
        ScreenMeshType.CopyLeftToRightMirror when uv.X >= 0.5f => uv with { X = 1 - uv.X },
        ScreenMeshType.CopyRightToLeftMirror when uv.X < 0.5f => uv with { X = 1 - uv.X },
        ScreenMeshType.CopyUpToBottomMirror when uv.Y < 0.5f => uv with { Y = 1 - uv.Y },
        ScreenMeshType.CopyBottomToUpMirror when uv.Y >= 0.5f => uv with { Y = 1 - uv.Y },
        _ => uv,
    };

    private IEnumerable<(Vector2 Position, Vector2 Uv)> Fan()
    {
        for (int pair = 0; pair < KaleidoscopePairCount; pair++)
        {
            // Odd rim points take sample B and even ones C, so neighbouring slices mirror each
            // other and meet without a seam.
            yield return (Vector2.Zero, KaleidoscopeSamplePointA);
            yield return (Rim(2 * pair + 1), KaleidoscopeSamplePointB);
            yield return (Rim(2 * pair), KaleidoscopeSamplePointC);
            yield return (Vector2.Zero, KaleidoscopeSamplePointA);
            yield return (Rim(2 * pair + 2), KaleidoscopeSamplePointC);
            yield return (Rim(2 * pair + 1), KaleidoscopeSamplePointB);
        }

        // The rim lies at the square root of 2, the distance from the centre to a screen corner; 6
        // pairs make slices of 1/12 turn.
        Vector2 Rim(int slice) => Scenery.Around(KaleidoscopeStartAngle / 360 + slice / (2f * KaleidoscopePairCount)) * MathF.Sqrt(2);
    }

    private Vector2 IntoLetterbox(Vector2 uv)
    {
        // For a 16:9 screen and a 4:3 target, excess is 1.333, and X from 0 to 1 shrinks to 0.125
        // to 0.875.
        float excess = (float)Screen.Width / Screen.Height / TargetAspectRatio;
        var stretch = excess >= 1 ? new Vector2(excess, 1) : new Vector2(1, 1 / excess);
        return ((uv * 2 - Vector2.One) / stretch + Vector2.One) / 2;
    }
}
