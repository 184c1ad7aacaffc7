using System.Globalization;
using System.Text.RegularExpressions;

namespace Velorin.Game.Events;

/// <summary>Reads the season, class and level at the end of a wave-test id, as in "_wttitle_s1c3_2".</summary>
public static partial class CWaveTestManager
{
    public enum EWaveTestClassLevel
    {
        NONE = 0,
        SUB = 1,
        NORMAL = 2,
        HIGH = 3,
        PRIME = 4,
    }

    /// <summary>Null when the id is none of a wave test.</summary>
    public static WaveTestDetail? GetDetailFromId(string? id)
    {
        if (IdPattern().Match(id ?? "") is not { Success: true, Groups: var groups })
        {
            return null;
        }

        var level = groups[3].Value is [>= '1' and <= '4' and var digit] ? (EWaveTestClassLevel)(digit - '0') : EWaveTestClassLevel.NONE;
        return new WaveTestDetail(groups[1].Value, groups[2].Value, level);
    }

    /// <summary>The level that the player holds in a class, from 0 (none) to 4.</summary>
    public static int GetSaveClassLevel(string? seasonName, string? className)
    {
        var levels = CGlobalMgr.SaveMgr.saveData.LocalData.WaveTest.s1;
        bool isKnown = int.TryParse(className, CultureInfo.InvariantCulture, out int number) && number >= 1 && number <= levels.Count;
        return seasonName == "s1" && isKnown && levels[number - 1] is >= 1 and <= 4 and var level ? level : 0;
    }

    /// <summary>An avatar part is offered for the very level that the player holds, and for no lower one.</summary>
    public static bool isWaveTestPartsAvaliable(string? id) =>
        GetDetailFromId(id) is { } part && GetSaveClassLevel(part.seasonName, part.className) == (int)part.classLevel;

    [GeneratedRegex(@"_(s\d+)c(\d+)_?(\d+)?$", RegexOptions.IgnoreCase)]
    private static partial Regex IdPattern();

    /// <summary>The parts of an id, as they are written in it.</summary>
    public sealed record WaveTestDetail(string seasonName, string className, EWaveTestClassLevel classLevel);
}
