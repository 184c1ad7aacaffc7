namespace Velorin.Game.Backgrounds;

/// <summary>A wall of lamps whose columns grow up and down from the middle row with the song. The bottom row is always lit.</summary>
public sealed class BGA_StageAudioSpectrum : Component
{
    public int width = 23;
    public int height = 16;
    public required Node audioSpecturmRoot;
    public required Mesh audioSpectrumMesh;
    public bool shouldUpdate = true;
    public float thersoldMul = 200;
    public required Material spectrumRenderMat;

    private readonly SpectrumBands spectrumData = new();
    private AudioSource audioSource = null!;

    /// <summary>By column, then by row from the bottom.</summary>
    public MeshRenderer[,] quads2D { get; private set; } = new MeshRenderer[0, 0];

    protected override void OnFirstRun()
    {
        quads2D = new MeshRenderer[width, height];
        for (int column = 0; column < width; column++)
        {
            for (int row = 0; row < height; row++)
            {
                var cell = audioSpecturmRoot.Child("AudioSpectrum", (column - width / 2) * 0.3f, (row - height / 2) * 0.15f, 10);
                (cell.Layer, cell.LocalScale) = (Node.Layer, new(0.25f, 0.12f, 0));
                quads2D[column, row] = cell.Add(new MeshRenderer { Mesh = audioSpectrumMesh, SharedMaterial = spectrumRenderMat });
            }
        }

        audioSource = SpectrumBands.Song;
    }

    protected override void OnUpdate()
    {
        if (!shouldUpdate)
        {
            return;
        }

        spectrumData.Read(audioSource);
        for (int column = 0; column < width; column++)
        {
            // Higher columns are weighted up, as high frequencies are weak.
            float level = spectrumData.Level(column, width) * MathF.Sqrt(column) * thersoldMul;
            for (int row = height / 2; row < height; row++)
            {
                quads2D[column, row].Enabled = quads2D[column, height - row].Enabled = level >= row;
            }
        }
    }
}
