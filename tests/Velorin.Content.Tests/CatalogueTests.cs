/*
 * Checks how an avatar's skills add up and how event offers take over from the default tracks. The
 * avatar test writes its own source, builds the content and mounts the result before it reads
 * CAvatorList. The offers test feeds the static setCache and reads the outcome through an
 * instance, so each step depends on the calls before it.
 */
namespace Velorin.Content.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void AvatarSkillsAddUpByKindAndThoseThatDoNotParseCountForNothing()
    {
        using var content = new SampleContent();
        content.Write("avatars/avatars.json", """
            [{ "id": "_avator_x", "name": "X", "type": "CHAR", "currency": "BIT", "price": 300, "skills": [
              { "type": "EXP_BOOST", "para": "10" }, { "type": "EXP_BOOST_GENRE", "para": "House;15" },
              { "type": "HEAL_BOOST", "para": "5" }, { "type": "HEAL_BOOST_TYPE", "para": "GOOD;50" },
              { "type": "HP_BOOST", "para": "many" }, { "type": "DAMAGE", "para": "-20" }] }]
            """);
        content.Build();
        Resources.Mount(new DiskFileStore($"{content.Output}/builtin"));

        var avatar = CAvatorList.g_avatorList!["_avator_x"]!;
        // "House;15" also counts for "Deep House", which merely contains the name: 10 + 15 = 25.
        // Folk gets the general 10 alone.
        Assert.Equal((25, 10), (avatar.getExpBoost("Deep House"), avatar.getExpBoost("Folk")));
        // The typed heal adds to the general one, 5 + 50 = 55, and "many" is no number, so it
        // gives 0 and no line in the text below.
        Assert.Equal((5, 55, 0, -20), (avatar.getHealBoostP(), avatar.getHealBoostG(), avatar.getHpBoost(), avatar.getDamageBonus()));
        Assert.Equal("+10% Exp\n+15% Exp (House)\n+5% Heal\n+50% Heal (GOOD)\n-20% Damage", avatar.skillsFormatted);
        Assert.Equal(300, avatar.price);
        Assert.NotEqual((300, "_avator_x"), (avatar._p, avatar._id));
    }

    [Fact]
    public void TheEventServicesOffersReplaceTheDefaultsWhileTheyRunAndNameKnownCharts()
    {
        using var rig = new EngineRig();
        var tracks = new CTrackList { defaultTracks = [new() { songId = "default" }] };

        CTrackList.setCache([Offer("PERSIST", "_map_nothing", 0)]);
        Assert.Equal(["default"], tracks.Tracks.Select(offer => offer.songId));

        // A PERSIST offer stays although its end has passed; a TIME_LIMIT one is dropped after its
        // end, so satellites is missing below.
        CTrackList.setCache(
        [
            Offer("PERSIST", "_map_lantern_hard", -1),
            Offer("TIME_LIMIT", "_map_undertow_hard", 1),
            Offer("TIME_LIMIT", "_map_satellites_hard", -1),
        ]);
        // A list without a known chart leaves the earlier offers in place; null is what brings the
        // defaults back.
        CTrackList.setCache([Offer("PERSIST", "_map_nothing", 0)]);
        Assert.Equal(["_song_lantern", "_song_undertow"], tracks.Tracks.Select(offer => offer.songId));
        Assert.Equal(EMapLevelName.HARD, tracks.GetMapInfo("_map_lantern_hard")!.levelName);

        CTrackList.setCache(null);
        Assert.Same(tracks.defaultTracks, tracks.Tracks);

        // Sets no songId, so the song ids asserted above must have been looked up from the chart
        // id.
        static CTrackList.TrackSongInfo Offer(string type, string chart, int endsInDays) =>
            new() { type = type, timeendtime = Clock.LocalNow.AddDays(endsInDays), info = new() { maps = [new() { mapid = chart }] } };
    }
}
