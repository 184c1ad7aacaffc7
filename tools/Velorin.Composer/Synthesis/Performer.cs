/*
 * Plays onsets in turn, mixing a sound from Voice into the output for each pitch. Sounds are kept
 * by Stroke for the length of one call, so a repeated note costs only the mixing.
 */
namespace Velorin.Composer.Synthesis;

/// <summary>Plays a track's onsets into a buffer.</summary>
internal static class Performer
{
    private const int Takes = 3;

    public static void Play(Arrangement arrangement, Instrument track, Stereo output)
    {
        var sounds = new Dictionary<Stroke, Stereo>();
        Onset? previous = null;
        foreach (var (index, onset) in arrangement.OnsetsOf(track).Index())
        {
            var held = (float)arrangement.Seconds(onset.Length) * track.Gate;
            // Only a single note that starts on the very tick where the previous onset ends slides
            // in.
            var glides = track.Glide > 0 && previous?.End == onset.Tick && onset.Pitches.Length == 1;
            foreach (var pitch in onset.Pitches)
            {
                // Onsets 0 and 3 share a take, while 0 and 1 differ.
                var stroke = new Stroke(pitch, held, onset.Velocity, glides ? previous!.Top : pitch, index % Takes);
                if (!sounds.TryGetValue(stroke, out var sound))
                {
                    sounds[stroke] = sound = Voice.Play(track, stroke, arrangement.Sheet.Tempo);
                }

                output.Add(sound, 1, arrangement.Frames(onset.Tick));
            }

            previous = onset;
        }
    }
}
