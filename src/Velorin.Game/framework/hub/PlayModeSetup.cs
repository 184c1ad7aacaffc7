/*
 * Fills the mode for one chart in layers: bonuses start from zero, then the avatar's skills and
 * the page's assists are added on top.
 */
using Velorin.Game.Gameplay;

namespace Velorin.Game.Framework;

/// <summary>Turns a page's modifiers and the player's bonuses into the mode of the coming play.</summary>
internal static class PlayModeSetup
{
    private const int DoubleExperiencePercent = 100;

    public static void Apply(CMP_Mode mode, string mapId, CSaveFactory2.MapMod? mod)
    {
        // The same mode object serves every chart of a run, and the steps below add to these
        // values, so without the reset bonuses would pile up from play to play.
        mode.HpMultiple = mode.HealMultipleP = mode.HealMultipleG = mode.damageMultiple = mode.FragMultiple = 0;
        mode.ExpMultiple = CGlobalMgr.SaveMgr.saveData.PlayerInfo.DoubleExpTimeLeft > 0 ? DoubleExperiencePercent : 0;
        if (CAvatorList.g_avatorList?[mode.AvatorMod] is { } avatar)
        {
            AddSkills(mode, avatar, CSongList.songList?.getByMapID(mapId));
        }

        // Without modifiers, speed and the other copied settings keep their last values, but the
        // assists are gone, since the reset cleared them.
        if (mod is not null)
        {
            CopyModifiers(mode, mod);
            mode.HpMultiple += AssistPercent(mod.EventHPBoost);
            mode.HealMultipleP += AssistPercent(mod.EventHealBoost);
            mode.HealMultipleG += AssistPercent(mod.EventHealBoost);
        }
    }

    private static void AddSkills(CMP_Mode mode, CAvatorList.AvatorInfo avatar, CSongList.SongData? song)
    {
        // The experience boost depends on the song's genre, so an unknown song gets none; with
        // double experience, a boost of 20 gives 120.
        mode.ExpMultiple += song is null ? 0 : avatar.getExpBoost(song.Genre);
        mode.HpMultiple += avatar.getHpBoost();
        mode.HealMultipleP += avatar.getHealBoostP();
        mode.HealMultipleG += avatar.getHealBoostG();
        mode.damageMultiple += avatar.getDamageBonus();
    }

    private static void CopyModifiers(CMP_Mode mode, CSaveFactory2.MapMod mod)
    {
        mode.speed = mode.Ospeed = mod.speed;
        mode.LAuto = mod.LAuto;
        mode.RAuto = mod.RAuto;
        mode.PAuto = mod.PAuto;
        mode.Narrow = mod.Narrow;
        mode.Mirror = mod.Mirror;
        mode.Bleed = mod.Bleed;
        mode.Accel = mod.Accel;
        mode.EnableBGA = CEnum.ToEnum(mod.BGAnimMode.ToString(), mode.EnableBGA);
    }

    /// <summary>
    /// Level 2 adds 900 to whatever the avatar gave; levels other than 1 and 2 add nothing.
    /// </summary>
    private static int AssistPercent(int level) => level switch
    {
        1 => 200,
        2 => 900,
        _ => 0,
    };
}
