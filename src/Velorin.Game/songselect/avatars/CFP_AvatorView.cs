/*
 * Shows a character and its title, background and front as child nodes, loading each without
 * blocking. The Set methods compare the id with the last one requested, record it and start a
 * coroutine through Restart, which first stops the slot's older load. The coroutine looks the id
 * up in the catalogue, waits for the package, and swaps the old node for the new one only when the
 * template has arrived. Slots load independently and can finish in any order, so SetPartsPosistion
 * runs after each of them.
 */
namespace Velorin.Game.SongSelect;

/// <summary>
/// The avatar's picture: a character with up to three parts, each loaded from its display package. Each of the four slots has at
/// most one load under way, and a newer request for a slot replaces the older one. A load that fails leaves the slot as it was.
/// </summary>
public sealed class CFP_AvatorView : Component
{
    // Matches no avatar, so that the first request always loads.
    private const string NoAvatar = "312123123";

    /// <summary>
    /// Indexed by Slot, so its length must match the number of values in that enum.
    /// </summary>
    private readonly Routine?[] _loads = new Routine?[4];

    public CAvatorBehavior? Avator { get; private set; }

    public Node? Title { get; private set; }

    public Node? Background { get; private set; }

    public Node? Front { get; private set; }

    /// <summary>
    /// The last ids are those requested, not those on show: they change before the load has
    /// finished.
    /// </summary>
    public string? lastAvatorId { get; private set; } = NoAvatar;

    public string? lastTitleId { get; private set; } = "";

    public string? lastBackgroundId { get; private set; } = "";

    public string? lastFrontId { get; private set; } = "";

    /// <summary>Whether any slot is still loading.</summary>
    public bool IsLoading => _loads.Any(load => load is { IsDone: false });

    private enum Slot
    {
        Character,
        Title,
        Background,
        Front,
    }

    public void SetAvator(string id)
    {
        // The same id again does nothing, even while its load is still running.
        if (id == lastAvatorId)
        {
            return;
        }

        lastAvatorId = id;
        Restart(Slot.Character, SetAvatorCoroutine(id));
    }

    public void SetTitle(string? id)
    {
        // An empty id goes through even when repeated, so that clearing a slot takes effect each
        // time.
        if (id != lastTitleId || string.IsNullOrEmpty(id))
        {
            // Recorded before the load starts, because the coroutine reads the last ids for the
            // title's hub and may reset this one through Forget.
            lastTitleId = id;
            SetPart(Slot.Title, id);
        }
    }

    public void SetBackground(string? id)
    {
        if (id != lastBackgroundId || string.IsNullOrEmpty(id))
        {
            lastBackgroundId = id;
            SetPart(Slot.Background, id);
        }
    }

    public void SetFront(string? id)
    {
        if (id != lastFrontId || string.IsNullOrEmpty(id))
        {
            lastFrontId = id;
            SetPart(Slot.Front, id);
        }
    }

    public Steps SetAvatorCoroutine(string id)
    {
        var catalogue = CAvatorList.g_avatorList;
        // An id that is unknown or not a character falls back to the first entry of the catalogue;
        // lastAvatorId still holds the id that was asked for.
        var avatar = catalogue?[id] is { type: CAvatorList.EAvatorType.CHAR } found ? found : catalogue?.avators.FirstOrDefault();
        if (avatar is null)
        {
            yield break;
        }

        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
        yield return Wait.For(load.getAsyn(avatar.prefabId, autounload: true));
        if (load.obj is not { } template)
        {
            yield break;
        }

        // The old character goes only now, so it stays visible during the load and after a failed
        // one.
        Avator?.Node.DestroyNow();
        var character = template.Instantiate(Node);
        (character.LocalPosition, character.Scale) = (Vector3.Zero, 1);
        Avator = character.Get<CAvatorBehavior>();
        // Parts that arrived before the character have had no attach positions until now.
        SetPartsPosistion();
    }

    /// <summary>
    /// Running a part coroutine directly neither records the id nor stops a load under way;
    /// SetTitle, SetBackground and SetFront do both.
    /// </summary>
    public Steps SetTitleCoroutine(string id) => PartCoroutine(Slot.Title, id);

    public Steps SetBackgroundCoroutine(string id) => PartCoroutine(Slot.Background, id);

    public Steps SetFrontCoroutine(string id) => PartCoroutine(Slot.Front, id);

    /// <summary>Puts the parts at the character's attach positions; the front stands as far before it as the background behind.</summary>
    public void SetPartsPosistion()
    {
        if (Avator is null)
        {
            return;
        }

        Title?.LocalPosition = Avator.TitlePos;
        Background?.LocalPosition = Avator.BackgroundPos;
        Front?.LocalPosition = Avator.BackgroundPos with { Z = -Avator.BackgroundPos.Z };
    }

    /// <summary>
    /// Meant for the three part slots only; Character would fall into the last arm and count as a
    /// front, as it would in Forget and Replace.
    /// </summary>
    private static CAvatorList.EAvatorType TypeOf(Slot slot) => slot switch
    {
        Slot.Title => CAvatorList.EAvatorType.TITLE,
        Slot.Background => CAvatorList.EAvatorType.BACK,
        _ => CAvatorList.EAvatorType.FRONT,
    };

    private void SetPart(Slot slot, string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            // Without the stop, a load still under way would put its part back after the slot was
            // cleared.
            _loads[(int)slot]?.Stop();
            Replace(slot, null);
            return;
        }

        Restart(slot, PartCoroutine(slot, id));
    }

    private void Restart(Slot slot, Steps load)
    {
        _loads[(int)slot]?.Stop();
        _loads[(int)slot] = Run(load);
    }

    private Steps PartCoroutine(Slot slot, string id)
    {
        var part = CAvatorList.g_avatorList?[id];
        if (part is null || part.type != TypeOf(slot))
        {
            // An id that is missing or of another type, such as a front's id given as a title,
            // empties the slot. Forgetting it lets a later request with the same id look it up
            // again.
            Forget(slot);
            Replace(slot, null);
            yield break;
        }

        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
        yield return Wait.For(load.getAsyn(part.prefabId, autounload: true));
        if (load.obj is not { } template)
        {
            yield break;
        }

        var shown = template.Instantiate(Node);
        shown.Scale = 1;
        Replace(slot, shown);
        // Only a title can carry a hub, which is given all four requested ids, including those
        // whose pictures are still loading.
        if (slot == Slot.Title && shown.Get<CAvatorParts>() is { } hub)
        {
            hub.setAvatorParts(lastAvatorId ?? "", lastTitleId ?? "", lastFrontId ?? "", lastBackgroundId ?? "");
        }

        SetPartsPosistion();
    }

    private void Forget(Slot slot)
    {
        _ = slot switch
        {
            Slot.Title => lastTitleId = null,
            Slot.Background => lastBackgroundId = null,
            _ => lastFrontId = null,
        };
    }

    /// <summary>
    /// Takes the old node off the scene and stores the new one; null leaves the slot empty.
    /// </summary>
    private void Replace(Slot slot, Node? shown)
    {
        var old = slot switch
        {
            Slot.Title => Title,
            Slot.Background => Background,
            _ => Front,
        };
        old?.DestroyNow();
        _ = slot switch
        {
            Slot.Title => Title = shown,
            Slot.Background => Background = shown,
            _ => Front = shown,
        };
    }
}
