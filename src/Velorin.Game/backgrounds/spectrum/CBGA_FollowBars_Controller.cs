/*
 * Switches a set of bar followers and the chromatic flicker on and off with playback. The play and
 * pause events only set shouldPlay, and each update hands that flag to SetPlaying, so a direct
 * change to a follower's Enabled lasts no longer than the next update.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Runs the following bars and the colour flicker while the song plays.</summary>
public sealed class CBGA_FollowBars_Controller : Component
{
    public required CBGA_FollowBars[] audioSpectrumScripts;
    public required CMP_BGAnim bgaScript;
    public bool shouldPlay = true;

    private K7FoxGeneralPostProcess postProcessScript = null!;

    public void SetPlaying(bool isPlaying)
    {
        postProcessScript.Random_ChromaticAberrationFlicking = isPlaying;
        foreach (var bars in audioSpectrumScripts)
        {
            bars.Enabled = isPlaying;
        }
    }

    public void BgaScript_onPlay() => shouldPlay = true;

    public void BgaScript_onPause() => shouldPlay = false;

    protected override void OnFirstRun()
    {
        // SetPlaying writes to this component, so it has to be found before the first update.
        // First throws if none lies below this node.
        postProcessScript = Node.AllBelow<K7FoxGeneralPostProcess>().First();
        bgaScript.onPause += BgaScript_onPause;
        bgaScript.onPlay += BgaScript_onPlay;
        Array.ForEach(audioSpectrumScripts, bars => bars.audioSource = SpectrumBands.Song);
    }

    protected override void OnUpdate() => SetPlaying(shouldPlay);
}
