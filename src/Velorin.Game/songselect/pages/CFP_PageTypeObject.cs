namespace Velorin.Game.SongSelect;

/// <summary>Shows its node on the pages where it belongs, and hides or destroys it on the others. It acts once.</summary>
public sealed class CFP_PageTypeObject(bool destroy, params CFP_PageTypeObject.exi[] pages) : Component, IFreePlayLoadEnded
{
    /// <summary>For a node that exists on one page only.</summary>
    public static CFP_PageTypeObject OnlyOn(EFreePlayPage only) =>
        new(destroy: false, [.. Enum.GetValues<EFreePlayPage>().Select(page => new exi(page, page == only))]);

    public void FreePlayLoadEnded()
    {
        if (Array.Find(pages, entry => entry.page == CFreePlaySceneMgr.pageType) is { } entry)
        {
            Node.Active = entry.ObjectExist;
            if (!entry.ObjectExist && destroy)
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
