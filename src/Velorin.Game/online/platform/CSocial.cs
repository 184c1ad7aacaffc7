/*
 * Sends scores to the boards a chart has and opens the platform's own screens. The chart's level
 * decides whether the game's service has a board for it, while a list read from the resources maps
 * charts to platform boards. Sign-in and its state stay with CGooglePlayGameMgr, to which the
 * calls here pass on. Opening a screen goes through OnceSignedIn, which first asks a signed-out
 * player to sign in.
 */
using System.Text;
using Velorin.Engine.Social;

namespace Velorin.Game.Online;

/// <summary>Score boards and achievements. A chart may have a board on the game's own service, on the platform, or both.</summary>
public sealed partial class CSocial
{
    /// <summary>
    /// Private, so g_instance is the way in. Its first use creates the object and thereby sets up
    /// the platform.
    /// </summary>
    private CSocial() => Init();

    public static CSocial g_instance => field ??= new();

    public CGooglePlayGameLeaderBoardList g_LeaderBoardList =>
        field ??= AssetJson.Read<CGooglePlayGameLeaderBoardList>(Encoding.UTF8.GetBytes(Resources.Text("data/_data_gpg_leaderBoardList")));

    private static IGameService Platform => CGooglePlayGameMgr.getPlayGamesPlatform();

    public void Init() => CGooglePlayGameMgr.SetUp();

    public void Authenticate(Action<bool>? act, bool blocked, bool loadSave) => CGooglePlayGameMgr.Authenticate(act, blocked, loadSave);

    public void Logout(Action<bool>? act, bool blocked) => CGooglePlayGameMgr.Logout(act, blocked);

    public bool isAuthenticated() => CGooglePlayGameMgr.isAuthenticated();

    public string? LocalGetGameCenterId() => CGooglePlayGameMgr.GetUser()?.Id;

    /// <summary>
    /// An unknown chart gives null, which fails the pattern just as a level outside HARD to GIGA
    /// does. Both ends of the range count.
    /// </summary>
    public bool isVelorinLeaderBoardAvailable(string? mapId) =>
        !string.IsNullOrEmpty(mapId) &&
        CSongList.songList?.getMapData(mapId) is { LevelName: >= EMapLevelName.HARD and <= EMapLevelName.GIGA };

    public bool isPlatformLeaderBoardAvailable(string? mapId) => PlatformBoardsOf(mapId).Any();

    /// <summary>Calls back once for each board that the score went to, or once with false when it went to none.</summary>
    public void submitScoreToLeaderBoard(string mapId, int score, Action<bool>? callback)
    {
        callback ??= static _ => { };
        bool hasOwnBoard = isVelorinLeaderBoardAvailable(mapId);
        if (hasOwnBoard)
        {
            CGlobalMgr.Server.vlr.SubmitScore(mapId, score, (_, err) => callback(string.IsNullOrEmpty(err)));
        }

        // Only the first board listed for the chart gets the score, although
        // openPlatformLeaderBoard shows each one. When the chart also has its own board, the
        // callback runs for both, so it must bear being called twice.
        if (isAuthenticated() && PlatformBoardsOf(mapId).FirstOrDefault() is { } board)
        {
            Platform.ReportScore(board, score, callback);
        }
        else if (!hasOwnBoard)
        {
            // Without this the caller would wait for an answer that no board is going to give.
            callback(false);
        }
    }

    public void openPlatformLeaderBoard(string? mapId)
    {
        foreach (string board in PlatformBoardsOf(mapId))
        {
            OnceSignedIn(() => Platform.ShowBoard(board));
        }
    }

    public void openAchievements() => OnceSignedIn(Platform.ShowAchievements);

    private IEnumerable<string> PlatformBoardsOf(string? mapId) =>
        g_LeaderBoardList.m_list.Where(entry => entry.m_mapID == mapId).Select(entry => entry.m_LeaderBoardID);

    private void OnceSignedIn(Action show)
    {
        if (isAuthenticated())
        {
            show();
        }
        else
        {
            // Signing in here also loads the save, and a failure there counts as not signed in, so
            // the screen stays closed.
            Authenticate(ShowIf, blocked: true, loadSave: true);
        }

        void ShowIf(bool signedIn)
        {
            if (signedIn)
            {
                show();
            }
        }
    }
}
