namespace Velorin.Game.SongSelect;

/// <summary>Talking beeps: one short sound, repeated at a random pitch.</summary>
public sealed class CVoiceBitSystem : Component
{
    /// <summary>Holds the beep.</summary>
    public required AudioSource a { get; init; }

    /// <summary>About one and a half beeps a character.</summary>
    /// <param name="spd">Seconds between beeps.</param>
    public Routine Talk(string st, float spd) => Talk((int)(Rng.Range(0.8f, 1.2f) * st.Length * 1.5f), spd);

    public Routine Talk(int input, float spd) => Run(startTalk(input, spd));

    public Steps startTalk(int inp, float spd)
    {
        for (int beep = 0; beep < inp; beep++)
        {
            a.Play();
            yield return Wait.Seconds(spd);
        }
    }

    protected override void OnUpdate() => a.Pitch = Rng.Range(0.5f, 1f);
}
