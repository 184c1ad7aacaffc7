namespace Velorin.Game.Gameplay;

/// <summary>
/// The graph of a play: its judgements grouped into buckets of 5 bars, the mean of each bucket drawn as a line over
/// <see cref="boundWidth"/> x <see cref="boundHeight"/> units, all PERFECT at the top. The screen's animation reveals it by
/// <see cref="show"/> and fades it by <see cref="alpha"/>.
/// </summary>
public sealed class K7LineRendererClient : Component
{
    public const float BarsPerBucket = 5;

    public int pointCount = 20;
    public float lineWidth = 10;
    public float boundWidth = 600;
    public float boundHeight = 250;
    public required K7LineRenderer k7LineRenderer { get; init; }
    public Material? mat;

    /// <summary>How far the line is revealed, 0 to 1 along it.</summary>
    public float show;
    public float alpha = 1;
    private float alphaOld = -1;

    /// <summary>Builds the points from the play that has just ended.</summary>
    public void initLineRenderer()
    {
        var play = CMapPlayer.g_instance;
        var record = new List<CMapPlayer.ScoreMapUnit>(play?.m_scoreMap ?? []);
        if (record.Count == 0)
        {
            record.AddRange([new(0, 0), new(10, 0), new(20, 0)]);
        }

        // Notes that the player never reached count as misses, so the line falls to the floor after a game over.
        if (play is { m_hp: <= 0, m_mapAsset: { } chart })
        {
            record.Sort();
            float last = record[^1].time;
            var unreached = new[] { chart.m_notes, chart.m_notesLeft, chart.m_notesRight }
                .SelectMany(list => list.m_notes)
                .Where(note => note.m_time > last);
            record.AddRange(unreached.Select(note => new CMapPlayer.ScoreMapUnit(note.m_time, 0)));
        }

        k7LineRenderer.pointDatas = Points(record, lineWidth, boundWidth, boundHeight);
        pointCount = k7LineRenderer.pointDatas.Count;
        k7LineRenderer.Init();
        mat = k7LineRenderer.mat;
    }

    /// <summary>The points of a record: one for each bucket, and at least one bucket.</summary>
    public static List<K7LineRenderer.PointData> Points(List<CMapPlayer.ScoreMapUnit> record, float width, float boundWidth, float boundHeight)
    {
        record.Sort();
        int buckets = Math.Max((int)MathF.Ceiling(record[^1].time / BarsPerBucket), 1);
        var (sums, counts) = (new float[buckets], new int[buckets]);
        foreach (var unit in record)
        {
            int bucket = Math.Clamp((int)MathF.Ceiling(unit.time / BarsPerBucket) - 1, 0, buckets - 1);
            sums[bucket] += unit.value;
            counts[bucket]++;
        }

        var points = new List<K7LineRenderer.PointData>(buckets);
        float y = 0;
        for (int j = 0; j < buckets; j++)
        {
            y = counts[j] > 0 ? sums[j] / counts[j] * boundHeight : y;
            float x = buckets > 1 ? boundWidth * j / (buckets - 1) : 0;
            points.Add(new(new(x, y), width));
        }

        return points;
    }

    protected override void OnUpdate()
    {
        if (mat is null)
        {
            mat = k7LineRenderer.mat;
            return;
        }

        mat.Set("_MaskTexcoordU", show);
        if (alpha != alphaOld)
        {
            mat.Set("_MasterAlphaControl", alpha);
            alphaOld = alpha;
        }
    }
}
