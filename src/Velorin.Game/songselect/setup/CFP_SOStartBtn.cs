namespace Velorin.Game.SongSelect;

/// <summary>
/// The start button's own settings: the sound of going to play, the light that fades with it, and a block flag. It acts on
/// nothing; the start itself is the overlay's.
/// </summary>
public sealed class CFP_SOStartBtn : Component
{
    public AudioClip? m_sound_gotoplay;

    public Node? m_fade;

    public bool block;
}
