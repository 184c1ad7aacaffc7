namespace Velorin.Game.SongSelect;

/// <summary>The difficulty selector: a stack of tiles with the current chart in front. A press brings the next one forward.</summary>
public sealed class CFP_LevelBtn : Component, IPointerHandler
{
    private const float ClickSeconds = 0.3f;

    private float clickTimer = ClickSeconds;
    private string lastid = "";

    /// <summary>The hint that goes with the first press.</summary>
    public required Node tutorial { get; init; }

    public required CFP_LevelNumber levelnumber { get; init; }

    /// <summary>The tiles' pictures by <see cref="EMapLevelName"/>.</summary>
    public required Sprite[] levelBtnSp { get; init; }

    public required Sprite levelBtnSpNo { get; init; }

    /// <summary>From front to back.</summary>
    public required CFP_LevelTile[] tiles { get; init; }

    public required Vector3[] tilesPos { get; init; }

    public required float[] tilesSize { get; init; }

    /// <summary>Replaces the tiles for a wave test.</summary>
    public required Node WaveTestBtn { get; init; }

    public required Node clickEffect { get; init; }

    /// <param name="sd">The page's entry.</param>
    /// <param name="counter">The index of its current chart.</param>
    public void setSongData(CSongList.SongData sd, int counter)
    {
        if (sd.id == lastid)
        {
            clickTimer = 0;
        }

        lastid = sd.id;
        int used = Math.Min(sd.Maps.Count, tiles.Length);
        var front = tiles[0];
        Array.Copy(tiles, 1, tiles, 0, used - 1);
        tiles[used - 1] = front;
        for (int i = 0; i < tiles.Length; i++)
        {
            // Behind a song with fewer charts than tiles the stack keeps its shape, with empty places where no chart is.
            bool holdsChart = i < used;
            var difficulty = sd.Maps[(counter + i) % sd.Maps.Count].LevelName;
            tiles[i].setTarget(tilesPos[i], tilesSize[i]);
            tiles[i].tile.Sprite = holdsChart ? levelBtnSp[(int)difficulty] : levelBtnSpNo;
            tiles[i].tile.Color = holdsChart ? Theme.Of(difficulty) : Color.White;
            tiles[i].SetEmpty(!holdsChart);
            tiles[i].Node.Active = !sd.IsWaveTest;
        }

        WaveTestBtn.Active = sd.IsWaveTest;
        levelnumber.Node.SetParent(sd.IsWaveTest ? WaveTestBtn : tiles[0].Node);
    }

    public void OnPointerClick()
    {
        if (CFreePlaySceneMgr.Instance.AcceptsInput)
        {
            CFreePlaySceneMgr.Instance.setSongLevel();
            tutorial.Active = false;
        }
    }

    protected override void OnUpdate()
    {
        clickTimer = MathF.Min(clickTimer + Clock.Delta, ClickSeconds);
        float spread = Ease.OutQuad.At(clickTimer / ClickSeconds);
        (clickEffect.Opacity, clickEffect.Scale) = (1 - spread, 1 + spread);
    }
}
