using Velorin.Game.SongSelect;

namespace Velorin.Game.Tests.SongSelect;

public sealed class AvatarPictureTests
{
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
        Assert.Equal(badge, new[] { wave.sub, wave.normal, wave.high, wave.prime }.SingleOrDefault(node => node.Active)?.Name);
    }
}
