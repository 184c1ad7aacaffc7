namespace Velorin.Game.SongSelect;

/// <summary>The sort panel's entrance: its base slides in, the keys run up the slant, and the song list comes with them.</summary>
public sealed class CFP_SortPanelAnim : StagedAnim
{
    public const float heightOffset = -80;
    public const float widthOffset = -19.114391f;

    public required Node basePanel { get; init; }

    /// <summary>What fades in with the last key.</summary>
    public required Node[] Trimmings { get; init; }

    public required CFP_SongList songlist { get; init; }

    public required CFP_SortPanel sortPanel { get; init; }

    public required CFP_SongMove_Float songmove { get; init; }

    protected override void OnWake()
    {
        length = (sortPanel.sortBtns.Length - 1) * 0.04f + 0.6f;
        JumpTo(0);
    }

    protected override void Pose()
    {
        SlideIn(basePanel, 0, 0.5f, new(-100, 0), Ease.Smooth);
        FadeIn(basePanel, 0.2f, 0.5f);
        for (int i = 0; i < sortPanel.sortBtns.Length; i++)
        {
            var key = sortPanel.sortBtns[i].Node;
            SlideIn(key, 0.3f + 0.02f * i, 0.6f + 0.04f * i, new Vector2(widthOffset, heightOffset) * -10, Ease.OutQuad);
            FadeIn(key, 0.4f + 0.02f * i, 0.6f + 0.04f * i, Ease.Smooth);
            key.Pressable = key.Opacity > 0;
        }

        foreach (var trimming in Trimmings)
        {
            FadeIn(trimming, 0.5f, length, Ease.Smooth);
        }
    }

    // By position, not by crossing: a panel may be closed before it has passed these moments.
    protected override void Cue()
    {
        if (animateSpeed > 0)
        {
            songlist.setVisible(true, effect: true, showValue: true);
        }
        else if (timer <= 0.4f)
        {
            songlist.setVisible(false, effect: true, showValue: true);
        }

        if (animateSpeed < 0 && timer <= 0.01f)
        {
            Finish();
        }
    }

    /// <summary>Puts the panel away and gives the song list back its own coming and going.</summary>
    public void Finish()
    {
        songlist.setVisible(false, effect: true, showValue: true);
        JumpTo(0);
        sortPanel.OnSetVisible(false);
        songmove.m_songListDisappearWhenStationary = true;
    }
}
