/*
 * Checks what the shop derives from the catalogues and the save, with no scene open. Each test
 * starts such a scenario and loads the catalogues first, because the song list and language texts
 * it compares with are static. Lock texts are compared with the language table, so rewording a
 * text breaks nothing here. Offers are read back as one letter per difficulty: SetTrackInfo fills
 * the offer from the track that Velvet builds, and Chip turns its flags into letters.
 */
using Velorin.Game.Shop;
using Velorin.Game.Tests.Online;
using Velorin.Game.Tests.Saves;
using Lock = Velorin.Game.Content.CTrackList.TrackUnlockType;

namespace Velorin.Game.Tests.Shop;

/// <summary>What the shop makes of the catalogues and the save: offers, their difficulties and what keeps one shut.</summary>
public sealed class ShopCatalogueTests
{
    /// <summary>
    /// The last column holds the values put into the text, parted by bars: "_map_cathedral_basic:3"
    /// with progress "1" gives the song, CASUAL for BASIC, 3 and 1. A wave test level that is no
    /// number shows as 00, while a score without a colon or an unknown map falls back to the plain
    /// locked text.
    /// </summary>
    [Theory]
    [InlineData(Lock.CLEAR, "_map_satellites_hard,_map_undertow_hard", "", "_tracklock_clear", "")]
    [InlineData(Lock.CLEAR_TIMES, "_map_cathedral_basic:3", "1", "_tracklock_clear_time", "Moth Cathedral|CASUAL|3|1")]
    [InlineData(Lock.SCORE, "_map_velvet_hard:900000", "812000", "_tracklock_score", "Velvet Voltage|HARD|900000|812000")]
    [InlineData(Lock.WAVE_TEST_LEVEL, "s1:7:3", "", "_tracklock_wavetest", "Wave Test|07|<color=cyan>High</color>")]
    [InlineData(Lock.WAVE_TEST_LEVEL, "s1:x:0", "", "_tracklock_wavetest", "Wave Test|00|no")]
    [InlineData(Lock.LOCKED, "", "", "_tracklock_locked", "")]
    [InlineData(Lock.SCORE, "_map_velvet_hard", "0", "_tracklock_locked", "")]
    [InlineData(Lock.CLEAR_TIMES, "_map_nowhere:3", "0", "_tracklock_locked", "")]
    public void EveryKindOfLockIsExplained(Lock type, string requirement, string progress, string key, string parts)
    {
        using var game = Scenario.WithoutScenes();
        game.LoadCatalogues();

        // A CLEAR lock lists its songs one to a line after the text. The [HARD] suffix is fixed
        // here, so a CLEAR row may name only hard charts.
        string expected = type == Lock.CLEAR
            ? CMultiLangMgr.getString(key) + string.Join('\n', requirement.Split(',').Select(map => $"{CSongList.songList!.getByMapID(map)!.Name}[HARD]"))
            : parts.Length > 0 ? CMultiLangMgr.Format(key, [.. parts.Split('|')]) : CMultiLangMgr.getString(key);
        Assert.Equal(expected, TrackLockText.Explain(type, requirement, progress));
    }

    /// <summary>
    /// The letters run BASIC, NORMAL, HARD, MEGA, GIGA. Owning basic and hard still offers NORMAL
    /// at 120, the first gap, and gives PCUNU: BASIC passed, NORMAL on offer, HARD owned and so no
    /// longer locked, MEGA without a chart, GIGA still to come. With all four owned the offer stays
    /// on GIGA, and only the fully purchased flag differs.
    /// </summary>
    [Theory]
    [InlineData("", "BASIC", 100, false, "CULNU")]
    [InlineData("basic", "NORMAL", 120, false, "PCLNU")]
    [InlineData("basic normal hard", "GIGA", 400, false, "PPPNC")]
    [InlineData("basic hard", "NORMAL", 120, false, "PCUNU")]
    [InlineData("basic normal hard giga", "GIGA", 400, true, "PPPNC")]
    public void TheOfferIsTheDifficultyAfterTheOwnedOnesFromTheStart(string owned, string offered, int price, bool all, string chips)
    {
        using var game = Scenario.WithoutScenes();
        game.LoadCatalogues();
        foreach (var (index, level) in owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            // Times rise from 1 in the order listed, so no two entries share one.
            game.Save.PlayerInfo.PurchaseRecord.Add(SaveRig.Entry(EShopType.FRAG, EShopItemType.ITEM, $"_map_velvet_{level}", time: index + 1));
        }

        // The save's repair turns the ledger into what the player owns.
        CGlobalMgr.SaveMgr.Save();

        var offer = new K7_ShopUI_MusicDataScriptableObject();
        CShopSceneMgr.SetTrackInfo(offer, Velvet());

        Assert.Equal((Enum.Parse<EMapLevelName>(offered), $"{price}"), (offer.playerCurrentPlayingLevel, offer.musicPrice));
        Assert.Equal(all, offer.alreadyFullyPurchased);
        Assert.Equal(chips, string.Concat(Enum.GetValues<EMapLevelName>().Take(5).Select(level => Chip(offer, level))));
    }

    [Fact]
    public void ACharactersSkillsAreItsDescriptionAndAPartsIsTheSharedText()
    {
        using var game = Scenario.WithoutScenes();
        game.LoadCatalogues();
        var character = new CAvatorList.AvatorInfo
        {
            type = CAvatorList.EAvatorType.CHAR,
            skills = [new() { type = CAvatorList.EAvatorSkill.EXP_BOOST, para = "10" }, new() { type = CAvatorList.EAvatorSkill.DAMAGE, para = "-5" }],
        };

        // A skill's name is padded to eight characters and its value carries a sign and two
        // digits, so -5 reads -05%.
        Assert.Equal(["<color=\"cyan\">Exp     </color>\t\t+10%", "<color=\"cyan\">Damage  </color>\t-05%"], CShopSceneMgr.GetAvatorDescription(character).Split('\n'));
        Assert.Equal(CMultiLangMgr.getString("_mess_shop_parts_desc"), CShopSceneMgr.GetAvatorDescription(new() { type = CAvatorList.EAvatorType.TITLE }));
    }

    // Chips: N not for sale, L locked, C on offer, P passed, U up after the offer.
    private static char Chip(K7_ShopUI_MusicDataScriptableObject offer, EMapLevelName level)
    {
        var (available, locked) = level switch
        {
            EMapLevelName.BASIC => (offer.isCasualAvailable, offer.isCasualLocked),
            EMapLevelName.NORMAL => (offer.isNormalAvailable, offer.isNormalLocked),
            EMapLevelName.HARD => (offer.isHardAvailable, offer.isHardLocked),
            EMapLevelName.MEGA => (offer.isMegaAvailable, offer.isMegaLocked),
            _ => (offer.isGigaAvailable, offer.isGigaLocked),
        };
        // The order of the checks matters: a missing chart is N whatever its lock flag says, and a
        // locked one is L even though it lies after the offer.
        return !available ? 'N' : locked ? 'L' : level == offer.playerCurrentPlayingLevel ? 'C' : level < offer.playerCurrentPlayingLevel ? 'P' : 'U';
    }

    /// <summary>Velvet Voltage with four charts: its giga chart is left out, and the hard one waits for a clear.</summary>
    private static CTrackList.TrackSongInfo Velvet() => new()
    {
        songId = "_song_velvet",
        type = "PERSIST",
        info = new()
        {
            maps =
            [
                new() { mapid = "_map_velvet_basic", levelName = EMapLevelName.BASIC, price = 100 },
                new() { mapid = "_map_velvet_normal", levelName = EMapLevelName.NORMAL, price = 120 },
                new() { mapid = "_map_velvet_hard", levelName = EMapLevelName.HARD, price = 200, unlocktype = "CLEAR", unlockreq = "_map_satellites_hard" },
                new() { mapid = "_map_velvet_giga", levelName = EMapLevelName.GIGA, price = 400 },
            ],
        },
    };
}
