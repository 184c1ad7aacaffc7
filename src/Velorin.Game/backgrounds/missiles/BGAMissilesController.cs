/*
 * Obeys the events of the CMP_BGAnim on its node: play and pause set shouldUpdateAll, and a
 * perfect note spawns a missile if shouldSpawnMissile is set. OnUpdate hands the flag on to the
 * spinners, the bobbers and the clip player in each frame. The scripts are gathered once in
 * OnFirstRun, so any added later are not governed.
 */
namespace Velorin.Game.Backgrounds.BGAMissiles;

/// <summary>Launches a missile at every perfect note, and halts the targets and the scenery in a pause.</summary>
public sealed class BGAMissilesController : Component
{
    /// <summary>
    /// 12f makes this a float division: 0.125 * 1.65 = 0.20625 seconds.
    /// </summary>
    public const float ClipSecondsPerBar = 12f / 96 * 1.65f;

    public bool shouldUpdateAll = true;
    public bool shouldSpawnMissile;

    private RotateZ[] allRotateZScripts = [];
    private SinMove[] allSinMoveScripts = [];
    /// <summary>
    /// This and the spawner may be missing, and calls on them then do nothing.
    /// </summary>
    private ClipPlayer? animationBGAMissiles;
    private K7FoxGOSpawnInOrder? missileSpawnScript;

    protected override void OnFirstRun()
    {
        allRotateZScripts = [.. Node.AllBelow<RotateZ>()];
        allSinMoveScripts = [.. Node.AllBelow<SinMove>()];
        animationBGAMissiles = Node.Get<ClipPlayer>();
        missileSpawnScript = Node.GetBelow<K7FoxGOSpawnInOrder>();
        animationBGAMissiles?.Stop();
        // Lasts only until OnUpdate writes shouldUpdateAll over it; the clip itself waits for
        // PlayNow.
        animationBGAMissiles?.Enabled = false;

        var driver = Node.Require<CMP_BGAnim>();
        driver.onPlay += PlayNow;
        driver.onPause += PauseNow;
        driver.onPerfect += SpawnMissle;
    }

    protected override void OnUpdate() => setShouldUpdateToAllScript();

    private void PlayNow()
    {
        shouldUpdateAll = true;
        animationBGAMissiles?.PlayInBars(ClipSecondsPerBar);
    }

    private void PauseNow()
    {
        shouldUpdateAll = false;
        animationBGAMissiles?.Stop();
    }

    private void SpawnMissle(INote note)
    {
        if (shouldSpawnMissile)
        {
            missileSpawnScript?.SpawnPrefab();
        }
    }

    private void setShouldUpdateToAllScript()
    {
        foreach (var spinner in allRotateZScripts)
        {
            spinner.shouldUpdate = shouldUpdateAll;
        }

        foreach (var bobber in allSinMoveScripts)
        {
            bobber.shouldUpdate = shouldUpdateAll;
        }

        animationBGAMissiles?.Enabled = shouldUpdateAll;
    }
}
