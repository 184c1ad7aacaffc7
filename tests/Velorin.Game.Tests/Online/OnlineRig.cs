/*
 * Starts the account, game and news services inside the test process, points the game's settings
 * at them and builds the hub on the stage. Tests then start flows through Run, which advances
 * frames until the flow has ended and answers its message boxes on the way. Network can stand
 * between the two sides, to replace replies or lose them. The services share the rig's clock and
 * data folder, so they must be stopped before the rig itself.
 */
using System.Text;
using Microsoft.Extensions.Configuration;
using Velorin.Desktop.Profiles;
using Velorin.Game.Online;
using Velorin.Game.Tests.Saves;
using Velorin.Services;

namespace Velorin.Game.Tests.Online;

/// <summary>The hub and the real services, without any of the game's scenes.</summary>
public sealed class OnlineRig : EngineRig
{
    private readonly ServiceHost _services;
    /// <summary>
    /// How many of Network.Paths have been handed out; TakeRequests moves it forward.
    /// </summary>
    private int _requestsTaken;

    public OnlineRig()
        : base(adjust: host => host with { GameService = new LocalGameService(host.Files) })
    {
        SaveRig.Settings.Apply();
        // A constructor can't await, so it blocks here. The service addresses are known only after
        // the start, and they have to be in OnlineSettings before the hub is built.
        _services = ServiceHost.StartAsync(new ServiceOptions
        {
            DataDirectory = Path.Combine(DataFolder, "Services"),
            ContentDirectory = Resources.FindContentFolder(),
            Configuration = new ConfigurationBuilder().AddJsonFile(Repository.PathOf("velorin.json")).Build(),
            Clock = Time,
            RandomSeed = 1,
        }).GetAwaiter().GetResult();
        OnlineSettings.Current = new(_services.ServerListAddress, _services.NewsAddress);
        HubBuilder.Build(Stage.Scene);
        Frames();
    }

    public CSaveFactory2.SaveData Save => CGlobalMgr.SaveMgr.saveData;

    public CSaveFactory2.LocalData Account => Save.LocalData;

    public ProfileStore Profiles => ((LocalGameService)App.Host.GameService).Store;

    /// <summary>
    /// Signs in without the chooser by making the name the remembered profile, which is created if
    /// it doesn't exist. The result is read at once, so a callback that came after the return would
    /// count as false.
    /// </summary>
    public bool SignIn(string name)
    {
        App.Host.GameService.SignOut();
        Profiles.Remembered = Profiles.Find(name) ?? Profiles.Create(name);
        bool signedIn = false;
        CGooglePlayGameMgr.Authenticate(result => signedIn = result, blocked: false, loadSave: true);
        return signedIn;
    }

    /// <summary>Runs a flow to its end and gives its error. It must ask exactly as often as there are answers.</summary>
    public string? Run(Func<CServer.Result, Steps> flow, params string[] answers)
    {
        var result = new CServer.Result();
        var routine = CGlobalMgr.get.Run(flow(result));
        foreach (string answer in answers)
        {
            Until(() => Question is not null);
            var box = Question!;
            box.Done(Enum.Parse<CUI_MessageBox.MB_ActionType>(answer, ignoreCase: true));
            // Waits for the box to go, so that the next answer can't fall on the same question.
            Until(() => box.IsDismissed);
        }

        // A question beyond the given answers keeps the routine from ending here.
        Until(() => routine.IsDone);
        return result.err;
    }

    /// <summary>
    /// Boxes already dismissed can still be in Shown, so the last one not dismissed is the open
    /// question.
    /// </summary>
    public CUI_MessageBox? Question => CUILayer.g_instance!.Shown.OfType<CUI_MessageBoxWithBtn>().LastOrDefault(box => !box.IsDismissed);

    public void Acknowledge(string key)
    {
        // With no box open the text is null, so this fails before Ok is called on nothing.
        Assert.Equal(CMultiLangMgr.getString(key), Question?.uiText.Text);
        Question!.Ok();
    }

    /// <summary>
    /// Giving any answer also passes true as the flow's first argument, which lets it ask.
    /// </summary>
    public string? LogIn(params string[] answers) => Run(result => CGlobalMgr.Server.LoginVelorin(answers.Length > 0, result), answers);

    public void Synchronise()
    {
        Assert.Null(Run(result => CGlobalMgr.Server.UploadPlayerInfo(false, getRecord: true, result)));
        Assert.Null(Run(result => CGlobalMgr.Server.UploadRecord(false, mapid: null, result)));
    }

    public void LoadCatalogues()
    {
        Finish(CGlobalMgr.AssetBundleManagerUI.Initialize());
        Finish(CSongList.LoadAsync());
        Finish(CTrackList.LoadAsync());
    }

    /// <summary>The paths asked of the news service, or else of the account and game services, since the last call.</summary>
    public List<string> TakeRequests(bool news = false)
    {
        List<string> paths = [.. Network.Paths.Skip(_requestsTaken)];
        // Counts all paths, even those the filter below leaves out. Asking for news requests
        // therefore uses up the account and game requests made so far, and the other way round.
        _requestsTaken += paths.Count;
        return paths.FindAll(path => news ? path.StartsWith("/news/") : path.StartsWith("/account/") || path.StartsWith("/game/"));
    }

    /// <summary>Answers in the service's place whatever is asked of a path that contains this text.</summary>
    public void Answer(string path, byte[] body) => Network.Intercept = (request, send, _) =>
        request.RequestUri!.AbsolutePath.Contains(path) ? Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(body) }) : send();

    public void Answer(string path, string body) => Answer(path, Encoding.UTF8.GetBytes(body));

    /// <summary>Lets the next requests to a path reach the service, but not its replies the game.</summary>
    public void LoseReplies(string path, int count) => Network.Intercept = async (request, send, _) =>
    {
        // Awaited before the failure is thrown, so the service has already carried out the
        // request.
        var reply = await send();
        // Only matching paths lower the count: with a count of 1 the first matching reply is lost
        // and later ones pass.
        return request.RequestUri!.AbsolutePath.EndsWith(path) && count-- > 0 ? throw new HttpRequestException("Connection reset") : reply;
    };

    public override void Dispose()
    {
        _services.Dispose();
        base.Dispose();
    }
}
