namespace Velorin.Engine.Audio;

/// <summary>The game's ears: when the last one is switched off, all sound is muted. Sources keep time meanwhile.</summary>
public sealed class AudioListener : Component
{
    private static int _listening;

    protected override void OnEnable() => AudioOutput.Mixer.Muted = ++_listening == 0;

    protected override void OnDisable() => AudioOutput.Mixer.Muted = --_listening == 0;
}
