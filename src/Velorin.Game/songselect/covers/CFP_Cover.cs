namespace Velorin.Game.SongSelect;

/// <summary>One song's cover: a coarse placeholder, then the full picture, and over it whatever keeps the song from being played.</summary>
public sealed class CFP_Cover : CAnim
{
    private static readonly Color Dimmed = new(0.3f, 0.3f, 0.3f);
    private static readonly Color PlaceholderTint = new(0.4f, 0.4f, 0.4f);

    private float timerToLoad;

    public CFP_Cover() => length = 0.3f;

    /// <summary>0 for the current song's cover, which loads first.</summary>
    public required int loadCoverProity { get; init; }

    public required SpriteRenderer cover { get; init; }

    public required SpriteRenderer smCover { get; init; }

    public required CoverOverlay[] Overlays { get; init; }

    public required CFP_SongAssetMgr assetMgr { get; init; }

    public CSongList.SongData? currentSD { get; private set; }

    /// <summary>Covers that are only scrolled past are not shown for this long, and load nothing.</summary>
    private float timerToLoadLimit => loadCoverProity == 0 ? 0.3f : 0.4f;

    public void setCover(CSongList.SongData data)
    {
        currentSD = data;
        cover.Sprite = assetMgr.getCoverFromCache(data, setNoDelete: false);
        smCover.Sprite = cover.Sprite is null ? data.Asset?.m_cover : null;

        // Each coarse cover has a page of its own, which this decodes off the main thread while the song scrolls in.
        _ = smCover.Sprite?.Texture.DecodeAhead();
        if (cover.Sprite is null)
        {
            smCover.Color = PlaceholderTint;
            (timer, animateSpeed, timerToLoad) = (0, -1, 0);
        }
    }

    public void coverLoaded(Sprite sp, CSongList.SongData data)
    {
        if (currentSD is not null && CFP_SongAssetMgr.SameCover(currentSD, data))
        {
            (cover.Sprite, animateSpeed) = (sp, 1);
        }
    }

    /// <param name="t">NONE for a song that can be played, otherwise the kind of its lock.</param>
    /// <param name="data">The song.</param>
    public void setInfo(CSongList.SongType t, CSongList.SongData data)
    {
        currentSD = data;
        foreach (var overlay in Overlays)
        {
            overlay.setSongData(t, data);
        }

        cover.Color = t switch
        {
            CSongList.SongType.FREE or CSongList.SongType.SHARE_FB or CSongList.SongType.HIDDEN or CSongList.SongType.TIME => Dimmed,
            CSongList.SongType.NONE => Color.White,
            _ => cover.Color,
        };
    }

    /// <summary>Takes the lock off a song that has just become playable, and offers the start if it is the current one.</summary>
    public void Unlock(CSongList.SongData song)
    {
        setInfo(CSongList.SongType.NONE, song);
        var scene = CFreePlaySceneMgr.Instance;
        if (scene.m_currentSong?.id == song.id)
        {
            scene._ref.m_startOverlay.Node.Active = true;
        }
    }

    protected override void OnUpdate()
    {
        AnimUpdate();
        if (timerToLoad <= timerToLoadLimit)
        {
            timerToLoad += Clock.Delta;
        }
        else if (currentSD is not null)
        {
            // Asked again and again, which also renews a request that a full queue has dropped.
            timerToLoad = timerToLoadLimit;
            assetMgr.loadCover(currentSD, this, loadCoverProity);
        }
    }

    protected override void Animate() => smCover.Alpha = 1 - timer / length;
}
