/*
 * Works out achievements from the whole save rather than from one play. checkGameAchievement
 * counts the charts at each grade, compares the player's rank with fixed steps, and hands the ids
 * it finds to reportAchievement, which passes them to the platform only while someone is signed
 * in. No record is kept of what was sent, so earned ids are sent again on each check, and those
 * earned while signed out go with a later check made after signing in.
 */
namespace Velorin.Game.Online;

public sealed partial class CSocial
{
    public const string achievementRankUp = "rank-up";
    public const string achievementGetStarted = "get-started";
    public const string achievementPhase1Clear = "phase-1-clear";
    public const string achievementOmega = "omega";
    public const string achievementNextOmega = "next-omega";
    public const string achievementPentaOmega = "penta-omega";
    public const string achievementDecaOmega = "deca-omega";
    public const string achievementPsi = "psi";
    public const string achievementNextPsi = "next-psi";
    public const string achievementPentaPsi = "penta-psi";
    public const string achievementDecaPsi = "deca-psi";
    public const string achievementChi = "chi";
    public const string achievementNextChi = "next-chi";
    public const string achievementPentaChi = "penta-chi";
    public const string achievementDecaChi = "deca-chi";
    public const string achievementS = "s";
    public const string achievementNextS = "next-s";
    public const string achievementPentaS = "penta-s";
    public const string achievementDecaS = "deca-s";
    public const string achievementThankYouForBuying = "thank-you-for-buying";
    public const string achievementShareUnlock = "share-unlock";
    public const string achievementCompanionBump = "companion-bump";

    private static readonly (int Rank, string Id)[] RankSteps =
        [(2, achievementRankUp), (10, achievementGetStarted), (40, achievementPhase1Clear)];

    /// <summary>
    /// Paired by position with the ids of a GradeSteps row: the third id needs 5 charts. A row with
    /// more ids than there are counts here would index past the end.
    /// </summary>
    private static readonly int[] ChartCounts = [1, 2, 5, 10];

    /// <summary>For each grade, the achievements for having it or a better one on that many charts.</summary>
    private static readonly (EGameGrade Grade, string[] Ids)[] GradeSteps =
    [
        (EGameGrade.O, [achievementOmega, achievementNextOmega, achievementPentaOmega, achievementDecaOmega]),
        (EGameGrade.Y, [achievementPsi, achievementNextPsi, achievementPentaPsi, achievementDecaPsi]),
        (EGameGrade.X, [achievementChi, achievementNextChi, achievementPentaChi, achievementDecaChi]),
        (EGameGrade.S, [achievementS, achievementNextS, achievementPentaS, achievementDecaS]),
    ];

    /// <summary>Does nothing while nobody is signed in.</summary>
    public void reportAchievement(string id)
    {
        if (isAuthenticated())
        {
            Platform.Unlock(id);
        }
    }

    /// <summary>Reports every achievement that the save's grades and level have earned, whichever play has just ended.</summary>
    public void checkGameAchievement(Component? mapPlayer = null)
    {
        var save = CGlobalMgr.SaveMgr.saveData;
        var byGrade = GradeSteps.SelectMany(row =>
        {
            // The comparison relies on EGameGrade rising from worse to better. A chart then counts
            // for its own grade and for the lower ones too, so one excellent play can earn the
            // first id of several rows.
            int charts = save.Maps.maps.Count(map => CGameSetting.getGrade(map.HighScore) >= row.Grade);
            // With 6 charts the counts 1, 2 and 5 are reached and 10 is not, so the first three
            // ids of the row are taken.
            return row.Ids.Where((_, step) => charts >= ChartCounts[step]);
        });
        // Steps add up: rank 12 takes the ids for 2 and 10, but not the one for 40.
        var byRank = RankSteps.Where(step => save.PlayerInfo.Rank >= step.Rank).Select(step => step.Id);
        foreach (string id in byGrade.Concat(byRank))
        {
            reportAchievement(id);
        }
    }
}
