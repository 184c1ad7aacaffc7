/*
 * Checks how the avatar picture turns ids into what is drawn. One test builds a bare wave-title
 * template in a scene and sets its parts directly; the other uses the live companion's view, whose
 * loads end some time after the request, so it waits on IsLoading before looking.
 */
using Velorin.Game.SongSelect;
using static Velorin.Game.Tests.SongSelect.AvatarScenario;

namespace Velorin.Game.Tests.SongSelect;

public sealed class AvatarPictureTests
{
    /// <summary>
    /// In "_wttitle_s1c3_3" the 3 after c picks the medal of class 3, and the final 3 the third
    /// badge, high. An ordinary title gets the class 1 medal and no badge.
    /// </summary>
    [Theory]
    [InlineData("_wttitle_s1c3_3", "avatars/wave/class-3", "high")]
    [InlineData("_wttitle_s1c5_4", "avatars/wave/class-5", "prime")]
    [InlineData("_title_rookie", "avatars/wave/class-1", null)]
    public void AWaveTestTitleShowsTheMedalOfItsClassAndTheBadgeOfItsLevel(string titleId, string medal, string? badge)
    {
        CAvatorParts hub = null!;
        using var game = Scenario.InScene(scene =>
        {
            var title = scene.Child("Title");
            AvatarTemplates.WaveTitle(title, TemplateContent.Empty);
            hub = title.Require<CAvatorParts>();
        });

        hub.setAvatorParts("_avator_d", titleId, "", "");
        var wave = hub.Node.Require<CAvatorParts_WaveTest>();
        Assert.Equal(Resources.Sprite(medal), wave.classMedal.Sprite);
        // SingleOrDefault gives null when no badge is active and throws when several are, so this
        // also proves that badges exclude each other.
        Assert.Equal(badge, new[] { wave.sub, wave.normal, wave.high, wave.prime }.SingleOrDefault(node => node.Active)?.Name);
    }

    [Fact]
    public void TheNewestRequestForASlotWinsAndAPartOfTheWrongKindEmptiesIt()
    {
        using var game = Scenario.AtTitle();
        Own("_avator_ember", "_back_halo");
        (Player.AvatorID, Player.AvatorBackgroundPartsID) = ("_avator_ember", "_back_halo");
        game.EnterSongSelection();
        game.WaitForCompanion();
        var view = Companion.AvatorView;
        Assert.NotNull(view.Background);

        view.SetAvator("_avator_d");
        view.SetAvator("_avator_ember");
        view.SetAvator("_avator_d");
        game.Until(() => !view.IsLoading);
        Assert.Equal(Color.Hex(0x5CF2C8).WithAlpha(0.55f), view.Avator!.Node.GetBelow<SpriteRenderer>()!.Color);
        // The first and last requests name the same avatar, so the colour alone would not reveal a
        // character left over from an overtaken load.
        Assert.Single(view.Node.Children, child => child.Get<CAvatorBehavior>() is not null);

        view.SetBackground("_title_rookie");
        game.Until(() => !view.IsLoading);
        Assert.Null(view.Background);
        Assert.Null(view.lastBackgroundId);
    }
}
