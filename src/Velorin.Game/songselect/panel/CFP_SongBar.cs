namespace Velorin.Game.SongSelect;

/// <summary>The song panel: the current song's name, its chart, and the player's best play of that chart.</summary>
public sealed partial class CFP_SongBar : Component
{
    public required CFP_LevelBtn levelBtn { get; init; }

    /// <summary>Stands in for <see cref="songName"/> when the song has no picture of its name.</summary>
    public required Label m_SongNameTextmesh { get; init; }

    public required Label m_AuthorTextmesh { get; init; }

    public required Image songName { get; init; }

    public required Image authorName { get; init; }

    public required Node waveTestPanel { get; init; }

    public required Label waveTestName { get; init; }

    public required Node scorePage { get; init; }

    /// <summary>The second page, with the way to the score boards.</summary>
    public required Node achPage { get; init; }

    private static CFreePlaySceneMgr Scene => CFreePlaySceneMgr.Instance;

    public void setSongInfo(CSongList.SongData songData)
    {
        ShowName(songName, songData.Asset?.m_songNameSprite, m_SongNameTextmesh, songData.Name, hidden: songData.IsWaveTest);
        ShowName(authorName, songData.Asset?.m_authorNameSprite, m_AuthorTextmesh, songData.Author, hidden: songData.IsWaveTest);
        waveTestPanel.Active = songData.IsWaveTest;
        waveTestName.Text = songData.Name;
        levelBtn.setSongData(songData, Scene.m_levelCounter);
    }

    /// <summary>Flips between the score page and the second page.</summary>
    public void chPage() => (scorePage.Active, achPage.Active) = (!scorePage.Active, scorePage.Active);

    protected override void OnWake() => (scorePage.Active, achPage.Active) = (true, false);

    private static void ShowName(Image image, Sprite? picture, Label label, string text, bool hidden)
    {
        (image.Sprite, label.Text) = (picture, text);
        image.Box.Size = picture is null ? default : picture.Size * MathF.Min(label.MaxWidth / picture.Size.X, 1);
        image.Node.Active = !hidden && picture is not null;
        label.Node.Active = !hidden && picture is null;
    }
}
