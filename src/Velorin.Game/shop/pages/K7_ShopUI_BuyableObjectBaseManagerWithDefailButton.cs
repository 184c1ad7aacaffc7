/*
 * Opens one row of a page and closes it again. PlayDetailAnimation enters the Detail state and
 * blocks presses, then the page moves until the row is at the top and the lower rows slide down.
 * Closing slides them back, and only then restores the scroller, the presses and the Normal state.
 * The two hooks let a subclass act after the move to the top and after the close.
 */
namespace Velorin.Game.Shop;

/// <summary>A page of rows of which one can open: it moves to the top, and those below slide down to make room.</summary>
public abstract class K7_ShopUI_BuyableObjectBaseManagerWithDefailButton<M, D> : K7_ShopUI_BuyableObjectBaseManager<M, D>
    where M : CSingleton<M>
    where D : K7_ShopUI_BuyableScriptableObject
{
    private const int Pitch = K7_ShopUI_Utility.DEFAULT_ROWHEIGHT;
    private const float DetailRoom = Pitch + 150;
    private const float PushSpeed = 10;
    private const float NearEnough = 10;

    public readonly List<Collider> allButtonsColliderInPackagePage = [];

    public enum State
    {
        Normal = 0,
        Detail = 1,
    }

    public State CurrentState { get; private set; }

    private float PageHeight { get => Node.WorldPosition.Y; set => Node.WorldPosition = Node.WorldPosition with { Y = value }; }

    /// <returns>The row that opens, or -1 when one is open already.</returns>
    public virtual int PlayDetailAnimation(string UID)
    {
        if (CurrentState == State.Detail)
        {
            Log.Info("Page is in Detail State, ignore call to playPackageDetailAnimation()");
            return -1;
        }

        // Looked up first, so that an unknown id fails with the page still usable.
        int row = getRowFromTargetBuyableObjectUID(UID);
        CurrentState = State.Detail;
        setCanUserPress(false);
        Run(pushTargetPackageToTop(row));
        return row;
    }

    public void actionToDetailButtonPress(D detailData) => PlayDetailAnimation(detailData.UID);

    public void actionToDetailBackButtonPress(D detailData) => reversePlayPackageDetailAnimation(detailData);

    /// <summary>
    /// The id is looked up before anything runs, so an unknown one throws here and leaves the page
    /// as it was.
    /// </summary>
    public void reversePlayPackageDetailAnimation(D buyData) =>
        Run(pushUpLowerPackagesToFitCollapse(getRowFromTargetBuyableObjectUID(buyData.UID), PushSpeed));

    public void setCanUserPress(bool canUserPress)
    {
        allButtonsColliderInPackagePage.ForEach(collider => collider.Enabled = canUserPress);
        // Switching to another page is blocked along with the buttons, so a page cannot be left
        // through the selection while a row is open.
        K7_ShopUI_PageSelection.g_instance?.enableSwitchPage = canUserPress;
    }

    protected virtual void onPushTargetRowToTopFinished(int row, float pushSpeed) { }

    protected virtual void onDetailCollapseFinished(int row) { }

    private Steps pushTargetPackageToTop(int row)
    {
        scrollerScript?.Active = false;
        // Each step covers only a share of the gap, so the loop ends within 10 units instead of
        // waiting for equality. With a share of 0.2, a gap of 100 becomes 80, then 64.
        while (MathF.Abs(PageHeight - row * Pitch) > NearEnough)
        {
            PageHeight = MathX.Lerp(PageHeight, row * Pitch, Clock.Delta * PushSpeed);
            yield return Wait.NextFrame;
        }

        Run(pushDownLowerPackagesToFitExpand(row, PushSpeed));
        // The slide has been started but not waited for, so the hook can run while the lower rows
        // are still moving.
        onPushTargetRowToTopFinished(row, PushSpeed);
    }

    private Steps pushDownLowerPackagesToFitExpand(int row, float speed) => SlideRowsBelow(row, DetailRoom, speed);

    private Steps pushUpLowerPackagesToFitCollapse(int row, float speed)
    {
        yield return Wait.For(SlideRowsBelow(row, drop: 0, speed));
        yield return Wait.For(turnBackOnScrollerScript(row, speed));
    }

    private Steps turnBackOnScrollerScript(int row, float speed)
    {
        // With 5 offers, closing row 4 settles the page at 3 * Pitch, which brings row 3 back into
        // view above it.
        if (row == concreteBuyableScriptableObjectList.Length - 1)
        {
            Log.Info("Last row! push up 1 row to fill more UI space");
            yield return Wait.For(Approach.Settle(speed, share => PageHeight = MathX.Lerp(PageHeight, (row - 1) * Pitch, share)));
        }

        // The scroller returns only once the page has settled, so the two do not move it at the
        // same time.
        scrollerScript?.Active = true;
        setCanUserPress(true);
        CurrentState = State.Normal;
        onDetailCollapseFinished(row);
    }

    private Steps SlideRowsBelow(int row, float drop, float speed) => Approach.Run(speed, share =>
    {
        // Targets come from each row's resting height, not its present one, so repeated slides do
        // not add up and a drop of 0 puts the rows back.
        for (int i = row + 1; i < holderObjectList.Length; i++)
        {
            holderObjectList[i].ApproachY(K7_ShopUI_Utility.GetWorldHeight(i) - drop, share);
        }
    });
}
