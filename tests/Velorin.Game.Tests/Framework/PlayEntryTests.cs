/*
 * Follows a play from the request to load a chart, through the mode and the song card, to the next
 * chart or back to the song selection. The tests go through the static MapPlayer, and the Mode and
 * Card shortcuts read whatever it currently holds, so they change with a new load. Arrive has to
 * come between two requests that should both count, because a request made while a change is
 * pending is dropped.
 */
using Velorin.Game.Tests.Saves;
using static Velorin.Game.Framework.CGlobalMgr;

namespace Velorin.Game.Tests.Framework;

public sealed class PlayEntryTests : IDisposable
{
    private const string Chart = "_map_undertow_hard";
    private const string OtherChart = "_map_lantern_basic";

    private readonly SaveRig _rig = new();

    public PlayEntryTests()
    {
        HubBuilder.Build(Stage.Scene);
        // The scenes are registered empty, so nothing in them loads the chart. The tests that need
        // it run loadMapAsset themselves.
        Array.ForEach([SceneNames.Play, SceneNames.SongSelection], name => Stage.Register(name, _ => { }));
    }

    private static CMP_Mode Mode => MapPlayer.get.m_mode;

    private static K7_LoadingSongNameController Card => MapPlayer.get.loadingSongName!;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void BonusesAddUpAndARetryKeepsTheModifiersButNotTheAssists()
    {
        SaveMgr.saveData.PlayerInfo.AvatorID = "_avator_tide";
        CAvatorList.g_avatorList!.avators.Insert(0, new()
        {
            id = "_avator_tide",
            skills =
            [
                new() { type = CAvatorList.EAvatorSkill.EXP_BOOST_GENRE, para = "House;20" },
                new() { type = CAvatorList.EAvatorSkill.HEAL_BOOST_TYPE, para = "GOOD;50" },
            ],
        });
        CPlayerInfo.addDoubleExpTime(60);
        var mod = SaveMgr.saveData.Mod_Event;
        (mod.Mirror, mod.speed, mod.BGAnimMode, mod.EventHPBoost, mod.EventHealBoost) = (true, 1.5f, CSaveFactory2.MapMod.BGA_OFF, 1, 2);

        MapPlayer.load(Chart, null, mod: mod, eventItem: new());
        // The avatar's 50 for GOOD is added to the event's heal boost: 900 + 50 = 950.
        Assert.Equal((120, 200, 900, 950), (Mode.ExpMultiple, Mode.HpMultiple, Mode.HealMultipleP, Mode.HealMultipleG));
        Assert.False(Mode.canRetry);
        Arrive();

        // Without a mod or an event item, the mirror, speed and background choice carry over,
        // while the event's boosts fall to 0. The avatar's GOOD bonus stays at 50, and the 20 for
        // the genre is gone because this chart does not earn it.
        MapPlayer.load(OtherChart, null);
        Assert.Equal((100, 0, 0, 50), (Mode.ExpMultiple, Mode.HpMultiple, Mode.HealMultipleP, Mode.HealMultipleG));
        Assert.Equal((true, 1.5f, CMP_Mode.BGAMode.OFF, true), (Mode.Mirror, Mode.Ospeed, Mode.EnableBGA, Mode.canRetry));
    }

    [Fact]
    public void ARunGoesChartByChartWhateverIsPressedTwiceUntilHealthRunsOut()
    {
        SaveMgr.saveData.Mod_Event.Bleed = true;
        MapPlayer.loadWaveTest(["one", "two", "three"], null, mod: SaveMgr.saveData.Mod_Event);
        // This comes while the run is still loading and is ignored, so the map stays "one".
        MapPlayer.load(Chart, null);
        Arrive();
        Assert.Equal(("one", Page.MAP_PLAYER, null), (MapPlayer.get.m_mapID, get.page, MapPlayer.get.loadingSongName));

        // Two calls in a row move on by one chart only, to "two" and not to "three".
        MapPlayer.next(null);
        MapPlayer.next(null);
        Arrive();
        Assert.Equal(("two", true), (MapPlayer.get.m_mapID, Mode.HasNextMap));

        Array.ForEach([5, 0, 3], combo => Mode.MapInfos[0].combo = combo);
        Assert.Equal(5, Mode.MapInfos[0].comboPeak);

        // Chart "three" is still to come, so it is the empty health that sends the player back to
        // the song selection.
        Mode.hp = 0;
        MapPlayer.next(null);
        Arrive();
        Assert.Equal(SceneNames.SongSelection, Stage.Scene.Name);
    }

    [Fact]
    public void TheCardNamesTheSongUntilAMomentAfterItsChartHasLoaded()
    {
        MapPlayer.load(Chart, null);
        Arrive();
        _rig.Seconds(1);
        Assert.Same(CSongRef.songRef!["_song_undertow"]!.m_songNameSprite, Card.songName.Sprite);
        Assert.Equal("hard", Assert.Single(Card.Signs, sign => sign.IsLive).Name);
        Assert.Equal(Card.blendToValueBaseOfNameLength01, Card.backLayer_SkinMeshRenderer.BlendWeights[0], 1e-4f);

        _rig.Finish(MapPlayer.get.loadMapAsset());
        Assert.NotNull(MapPlayer.get.m_asset);
        // The card still counts as showed 0.6 seconds after the chart has loaded, and is switched
        // off by 1.3 seconds.
        _rig.Seconds(0.6);
        Assert.True(MapPlayer.get.showed);
        _rig.Seconds(0.7);
        Assert.False(Card.Node.Active);
    }

    [Fact]
    public void AQuickRetryKeepsItsCardAndASongWithoutANamePictureShowsNone()
    {
        CSongRef.songRef!["_song_lantern"]!.m_songNameSprite = null;
        MapPlayer.load(Chart, null);
        Arrive();
        _rig.Finish(MapPlayer.get.loadMapAsset());

        // The new load comes at once, while the first card is still waiting to fold. That fold
        // must not take the new card away, whose own chart is never loaded here.
        MapPlayer.load(OtherChart, null);
        _rig.Seconds(3);

        Assert.Equal((true, true, null), (Card.Node.Active, MapPlayer.get.showed, Card.songName.Sprite));
    }

    /// <summary>
    /// Waits for the scene change alone; the card and the chart may still be on their way.
    /// </summary>
    private void Arrive() => _rig.Until(() => !Loading.IsPending);
}
