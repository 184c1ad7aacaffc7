namespace Velorin.Game.Framework;

/// <summary>The ways into the two charts outside the catalogue. Both use the fourth modifier set, and leave it changed.</summary>
internal static class PracticeCharts
{
    public static void PlayTutorial(Node? leaving) => Play("_map_tutorial", leaving, speed: 0.6f, isPianoAutomatic: true);

    public static void PlayCalibration(Node? leaving) => Play("_map_calibration", leaving, speed: 1, isPianoAutomatic: false);

    private static void Play(string mapId, Node? leaving, float speed, bool isPianoAutomatic)
    {
        var modifiers = CGlobalMgr.SaveMgr.saveData.Mod_Other;
        modifiers.LAuto = modifiers.RAuto = true;
        modifiers.PAuto = isPianoAutomatic;
        modifiers.BGAnimMode = CSaveFactory2.MapMod.BGA_ON;
        modifiers.speed = speed;
        CGlobalMgr.SaveMgr.Save();
        CGlobalMgr.MapPlayer.load(mapId, leaving, mod: modifiers);
    }
}
