/*
 * Holds a page's offers and, by default, one row node for each, matched by index. CreateRows
 * builds the nodes and UpdateRows refreshes them, both through the two abstract row methods. A
 * page that shows its offers in another way overrides CreateAllPrefabs and UpdateAllPrefabs
 * instead. A buy press leaves through the event in either case.
 */
namespace Velorin.Game.Shop;

/// <summary>A page of offers. Unless an adapter replaces the two builds, each offer gets a row object of its own.</summary>
public abstract class K7_ShopUI_BuyableObjectBaseManager<ConcreteManagerForSingleton, ConcreteBuyableScriptableObject>
    : CSingleton<ConcreteManagerForSingleton>
    where ConcreteManagerForSingleton : CSingleton<ConcreteManagerForSingleton>
    where ConcreteBuyableScriptableObject : K7_ShopUI_BuyableScriptableObject
{
    public ConcreteBuyableScriptableObject[] concreteBuyableScriptableObjectList = [];

    /// <summary>The node of the scroller that moves the rows.</summary>
    public Node? scrollerScript;
    public Node[] holderObjectList = [];

    public delegate void OnBuyButtonPressed(ConcreteBuyableScriptableObject buyData);

    public event OnBuyButtonPressed? onBuyButtonPressedEvent;

    /// <summary>
    /// CreateRows sets this, so an override of CreateAllPrefabs that bypasses it must set the flag
    /// itself.
    /// </summary>
    public bool isAllLoadingFinished { get; protected set; }

    public virtual Steps CreateAllPrefabs() => CreateRows();

    public virtual Steps UpdateAllPrefabs() => UpdateRows();

    public Steps CreateRows()
    {
        holderObjectList = new Node[concreteBuyableScriptableObjectList.Length];
        for (int row = 0; row < holderObjectList.Length; row++)
        {
            createSingleBuyableObject(row);
            updateBuyButtonIfAlreadyPurchased(row);
        }

        K7_ShopUI_MultiLangManager.Instance.Updatelang();
        isAllLoadingFinished = true;
        yield return Wait.NextFrame;
    }

    public Steps UpdateRows()
    {
        // Counts the rows built, not the offers, so the offer list must stay at least as long.
        // With 5 rows and 6 offers, the sixth has no row until CreateRows runs.
        for (int row = 0; row < holderObjectList.Length; row++)
        {
            updateBuyButtonIfAlreadyPurchased(row);
            updateSingleBuyableObject(row);
        }

        yield return Wait.NextFrame;
    }

    public void actionToBuyButtonPress(ConcreteBuyableScriptableObject buyData) => onBuyButtonPressedEvent?.Invoke(buyData);

    /// <exception cref="KeyNotFoundException">No offer has that id.</exception>
    public int getRowFromTargetBuyableObjectUID(string UID) =>
        IndexOf(UID) is >= 0 and var row ? row : throw new KeyNotFoundException("target UID not found");

    /// <summary>
    /// Gives the first match if an id occurs twice, and -1 if it is absent.
    /// </summary>
    protected int IndexOf(string UID) => Array.FindIndex(concreteBuyableScriptableObjectList, offer => offer.UID == UID);

    /// <summary>Makes the row's object and stores it in <see cref="holderObjectList"/>.</summary>
    protected abstract void createSingleBuyableObject(int row);

    protected abstract void updateSingleBuyableObject(int row);

    protected Node AddRowObject(int row) => holderObjectList[row] = Node.Child("", y: K7_ShopUI_Utility.GetWorldHeight(row));

    /// <summary>
    /// A row without a buy button is passed over. The row's node must already be in
    /// holderObjectList, which is why creation comes first.
    /// </summary>
    private void updateBuyButtonIfAlreadyPurchased(int row) =>
        holderObjectList[row].GetBelow<K7_ShopUI_BuyButtonManager>()?.AlreadyPurchased =
            concreteBuyableScriptableObjectList[row].alreadyFullyPurchased;
}
