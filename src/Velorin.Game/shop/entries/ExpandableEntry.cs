/*
 * Runs the opening and closing of a shop entry, while subclasses fill in hooks for their own
 * content. A click starts Open or Close as a routine, and Begin stops the one before it, so one
 * transition runs at a time. Open waits for the page's OnDetail, then for Prepare, and then grows
 * the slot while Expand plays. The slot's size lives in the model, not in the view. Apart from
 * that, FollowPage compares the page's ExpandedItem with this entry at each update to dim or undim
 * it.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>A list entry that opens to show more, and is dimmed while another one is open.</summary>
public abstract class ExpandableEntry<M> : BaseScrollViewItem<M>, IExpandableEntry
    where M : ExpandableEntryModel
{
    protected const float OpenSeconds = 0.3f;
    protected const float CloseSeconds = 0.15f;

    private const float DimAlpha = 0.5f;

    public required Label PriceText;
    public required CShop_BuyButton BuyButton;
    public required CShop_SimpleButton DetailButton, HideButton;
    public required Image InActiveBaseImage;

    /// <summary>The slot's size, collapsed and expanded.</summary>
    public Vector2 Size0 = ExpandableEntryModel.CollapsedSize, Size1;

    private M? _data;
    private Routine? _transition;

    /// <summary>Not dimmed.</summary>
    private bool expandedCache = true;

    protected M data => _data ?? throw new InvalidOperationException("The entry has no model yet.");

    /// <summary>How long the slot waits before it shrinks.</summary>
    protected virtual float CloseDelay => 0;

    public void OnDetailClick()
    {
        // BlockDetail is set while an entry of the page is opening, which keeps a click from
        // starting a second opening meanwhile.
        if (!data.Manager.BlockDetail && data.Manager.ExpandedItem != this)
        {
            Begin(Open(data.Manager));
        }
    }

    public Routine OnHideClick() => Begin(Close());

    public override void OnBecomeInvisible()
    {
        _transition?.Stop();
        _data?.OnHide(this);
        (DetailButton.Node.Active, HideButton.Node.Active) = (true, false);
        ResizeSlot(Size0, Motion.Instant);
        Collapse(animated: false);
    }

    protected sealed override void OnSetData(M model, int slotId)
    {
        // The same model is bound again after a purchase, and then an open entry stays as it is.
        if (model != _data)
        {
            // Must come before _data changes: it calls the old model's OnHide and puts that
            // model's slot back to the collapsed size. At the first binding _data is null, and
            // both steps are skipped.
            OnBecomeInvisible();
            _data = model;
            Show(model);
            // Show may have added parts, as a package does with its thumbnails, so the collapsed
            // look is applied again after it.
            Collapse(animated: false);
            FollowPage(Motion.Instant);
        }

        PriceText.Text = model.PriceText;
        BuyButton.callback = model.OnBuy;
        BuyButton.SetOwned(model.Owned);
    }

    protected override void OnWake()
    {
        DetailButton.OnClick(OnDetailClick);
        HideButton.OnClick(() => OnHideClick());
    }

    protected override void OnUpdate() => FollowPage(new Motion(0.1f));

    /// <summary>Shows a model that this view did not show before.</summary>
    protected abstract void Show(M model);

    /// <summary>Before the page makes room for the entry.</summary>
    protected virtual void OnOpening() { }

    /// <summary>Between the page's step and the growth of the slot.</summary>
    protected virtual Steps Prepare()
    {
        yield break;
    }

    protected abstract void Expand();

    protected virtual void OnOpened() { }

    protected virtual void OnClosing() { }

    protected abstract void Collapse(bool animated);

    protected virtual void OnClosed() { }

    private Routine Begin(Steps transition)
    {
        _transition?.Stop();
        return _transition = data.Manager.Run(transition);
    }

    private Steps Open(IExpandablePage page)
    {
        page.BlockDetail = true;
        try
        {
            OnOpening();
            yield return Wait.For(data.OnDetail(this));
            DetailButton.Node.Active = false;
            yield return Wait.For(Prepare());
            ResizeSlot(Size1, new Motion(OpenSeconds));
            Expand();
            yield return Wait.Seconds(OpenSeconds);
            HideButton.Node.Active = true;
            OnOpened();
        }
        finally
        {
            // Being in a finally, this also runs when a step above throws or the iterator is
            // disposed halfway; a block left set would make OnDetailClick ignore later clicks.
            page.BlockDetail = false;
        }
    }

    private Steps Close()
    {
        OnClosing();
        data.OnHide(this);
        HideButton.Node.Active = false;
        ResizeSlot(Size0, new Motion(CloseSeconds, CloseDelay));
        Collapse(animated: true);
        yield return Wait.Seconds(CloseDelay + CloseSeconds);
        DetailButton.Node.Active = true;
        OnClosed();
    }

    private void ResizeSlot(Vector2 size, Motion motion)
    {
        // The start size and the model are captured once: a resize that begins halfway goes on
        // from the size reached, and its steps keep writing to the model it began with. From a
        // height of 220 to one of 620, progress 0.5 gives 420.
        if (_data is { SlotSize: var from } model)
        {
            motion.Play(this, progress =>
            {
                model._SlotSize = Vector2.Lerp(from, size, progress);
                Dirty = true;
            });
        }
    }

    private void FollowPage(Motion motion)
    {
        bool undimmed = _data?.Manager.ExpandedItem is not { } open || open == this;
        // OnUpdate comes here again and again, so a fade starts just when the answer changes.
        if (undimmed != expandedCache)
        {
            expandedCache = undimmed;
            motion.Fade(InActiveBaseImage, undimmed ? 0 : DimAlpha);
        }
    }
}
