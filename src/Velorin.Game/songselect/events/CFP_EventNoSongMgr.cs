namespace Velorin.Game.SongSelect;

/// <summary>Stands in for the event page's widgets while no event is running: it switches them off and shows the no-event page.</summary>
public sealed class CFP_EventNoSongMgr : Component
{
    public const string PackageId = "noevent";

    public required Node[] goDisable { get; init; }

    public required Component[] componDisable { get; init; }

    /// <summary>Switches the widgets off and brings in the page; without the package the page simply stays empty.</summary>
    public Steps Set()
    {
        foreach (var component in componDisable)
        {
            component.Enabled = false;
        }

        foreach (var node in goDisable)
        {
            node.Active = false;
        }

        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
        yield return Wait.For(load.getAsyn(PackageId, autounload: true));
        Log.Info($"The no-event page: {load.obj?.Name ?? "not loaded"}");
        load.obj?.Instantiate(CFreePlaySceneMgr.Instance.Node);
    }
}
