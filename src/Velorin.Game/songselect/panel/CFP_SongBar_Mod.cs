namespace Velorin.Game.SongSelect;

/// <summary>The marks of the modifiers with which the best score was made.</summary>
/// <param name="mods">The marks.</param>
/// <param name="sp0">Each one's picture when it is off.</param>
/// <param name="sp1">Each one's picture when it is on.</param>
public sealed class CFP_SongBar_Mod(SpriteRenderer[] mods, Sprite[] sp0, Sprite[] sp1) : Component
{
    public void setMod(ReadOnlySpan<bool> m)
    {
        for (int i = 0; i < Math.Min(m.Length, mods.Length); i++)
        {
            mods[i].Sprite = m[i] ? sp1[i] : sp0[i];
            mods[i].Color = m[i] ? Theme.Accent : Theme.Muted.WithAlpha(0.5f);
        }
    }
}
