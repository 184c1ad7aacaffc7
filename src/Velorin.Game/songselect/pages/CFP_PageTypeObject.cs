namespace Velorin.Game.SongSelect;

/// <summary>Hides or destroys its node on the pages where it does not belong. It acts once.</summary>
public sealed class CFP_PageTypeObject(bool destroy, params CFP_PageTypeObject.exi[] pages) : Component, IFreePlayLoadEnded
{
    /// <summary>For a node that exists on one page only.</summary>
    public static CFP_PageTypeObject OnlyOn(EFreePlayPage only) =>
        new(destroy: false, [.. Enum.GetValues<EFreePlayPage>().Select(page => new exi(page, page == only))]);

    public void FreePlayLoadEnded()
    {
        if (Array.Find(pages, entry => entry.page == CFreePlaySceneMgr.pageType) is { ObjectExist: false })
        {
            Node.Active = false;
            if (destroy)
            {
                Node.Destroy();
            }
        }

        Destroy();
    }

    protected override void OnFirstRun() => FreePlayLoadEnded();

#pragma warning disable CS8981 // An established name.
    public sealed record exi(EFreePlayPage page, bool ObjectExist);
#pragma warning restore CS8981
}
