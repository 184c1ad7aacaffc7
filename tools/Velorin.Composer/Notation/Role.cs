namespace Velorin.Composer.Notation;

/// <summary>What a track is to the listener, and so to the charts. Kicks also drive the side-chain.</summary>
internal enum Role
{
    Lead,
    Arp,
    Bass,
    Chords,
    Kick,
    Snare,
    Hat,
    Effect,
}
