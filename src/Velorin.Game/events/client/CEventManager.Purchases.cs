/*
 * Buys credits, assists, fragments, items and tracks from the game service. Each purchase is a
 * single-request method wrapped in Retrying, and the balances in its reply reach the save through
 * Apply. Purchases priced in bits also pass through PayWithBits, which uploads the player's data
 * before and after them. The variants with a callback run the same flows on this component rather
 * than on the caller.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Events;

public sealed partial class CEventManager
{
    /// <summary>In bits.</summary>
    public const int RefillPrice = 100;

    /// <summary>In bits.</summary>
    public const int AssistPrice = 250;

    /// <summary>
    /// Used both as the text key of the prompt and as the error that the caller finds in the
    /// result.
    /// </summary>
    private const string NotEnoughBits = "_error_not_enough_bits";

    /// <summary>Fills the paid credits up for bits.</summary>
    public Steps RefillGoldCredit(CServer.Result out_res) =>
        PayWithBits(RefillPrice, out_res, RefillGoldCreditInternal(askRetryIfFailed: true, out_res));

    /// <summary>
    /// Creating the purchase here sends nothing: Retrying is an iterator, and its steps run only
    /// when PayWithBits waits for them after the balance check.
    /// </summary>
    public Steps BuyAssistWithUI(int number, CServer.Result out_res) =>
        PayWithBits(AssistPrice, out_res, BuyAssist(askRetryIfFailed: true, number, out_res));

    /// <summary>
    /// Leaves out the wait box, the uploads and the balance check that BuyAssistWithUI puts around
    /// it.
    /// </summary>
    public Steps BuyAssist(bool askRetryIfFailed, int number, CServer.Result out_result) =>
        Retrying(askRetryIfFailed, out_result, key => BuyAssistInternalInternal(number, out_result, key));

    public Steps BuyFrag(bool askRetryIfFailed, int number, CServer.Result out_result) =>
        Retrying(askRetryIfFailed, out_result, key => BuyFragInternalInternal(number, out_result, key));

    public Steps BuyItem(bool askRetryIfFailed, string itemid, CServer.Result out_result) =>
        Retrying(askRetryIfFailed, out_result, key => BuyItemInternal(itemid, out_result, key));

    public Steps BuyTrack(bool askRetryIfFailed, string mapid, CServer.Result out_result) =>
        Retrying(askRetryIfFailed, out_result, key => BuyTrackInternal(mapid, out_result, key), err =>
        {
            Log.Info($"The track was not bought: {err}");
            // This message gets its own answer object, so whatever the player replies does not
            // reach Retrying and the flow ends. Other errors return null and lead to the usual
            // retry question.
            return err == "Frag Not Enough" ? showError(userInput: false, "_error_not_enough_frags", new()) : null;
        });

    /// <summary>Run these steps on any component. The purchase completes without it; only the callback needs it alive.</summary>
    public Steps BuyAssistWithCB(bool askRetryIfFailed, int number, Action<string?> callback) =>
        WithCallback(result => BuyAssist(askRetryIfFailed, number, result), callback);

    /// <inheritdoc cref="BuyAssistWithCB"/>
    public Steps BuyFragWithCB(bool askRetryIfFailed, int number, Action<string?> callback) =>
        WithCallback(result => BuyFrag(askRetryIfFailed, number, result), callback);

    /// <inheritdoc cref="BuyAssistWithCB"/>
    public Steps BuyItemWithCB(bool askRetryIfFailed, string itemid, Action<string?> callback) =>
        WithCallback(result => BuyItem(askRetryIfFailed, itemid, result), callback);

    /// <inheritdoc cref="BuyAssistWithCB"/>
    public Steps BuyTrackWithCB(bool askRetryIfFailed, string mapid, Action<string?> callback) =>
        WithCallback(result => BuyTrack(askRetryIfFailed, mapid, result), callback);

    /// <summary>The first upload tells the service the true balance; the second brings its charge into the save.</summary>
    private static Steps PayWithBits(int price, CServer.Result result, Steps purchase)
    {
        result.err = null;
        // Held across the uploads and the purchase, and closed on every way out, the early ones
        // included.
        using var wait = HeldBox.Waiting(NetworkingText);
        yield return Wait.Seconds(WaitBoxLead);
        yield return Upload();
        if (result.IsError())
        {
            yield break;
        }

        // Read only after the upload has succeeded. A balance equal to the price is enough: at a
        // price of 100, 100 bits pass and 99 do not.
        if (CGlobalMgr.SaveMgr.saveData.PlayerInfo.Bits < price)
        {
            Prompt.Tell(NotEnoughBits);
            // No purchase was sent, yet the caller must see a failure, so the error is set by
            // hand.
            result.err = NotEnoughBits;
            yield break;
        }

        yield return Wait.For(purchase);
        // After a failed purchase there is no charge to fetch. The second upload reports into the
        // same result as the purchase.
        if (!result.IsError())
        {
            yield return Upload();
        }

        // A function rather than a stored value, because each upload needs fresh steps; an
        // iterator that has run to its end cannot be run again.
        Wait Upload() => Wait.For(CGlobalMgr.Server.UploadPlayerInfo(askRetryIfFailed: true, getRecord: true, result));
    }

    private Steps WithCallback(Func<CServer.Result, Steps> flow, Action<string?> callback)
    {
        var result = new CServer.Result();
        // Run puts the flow on this component, while the caller's steps merely await it. The flow
        // and the callback share the one result created above.
        yield return Wait.For(CServer.Await(Run(flow(result)), result));
        callback(result.err);
    }

    /// <summary>
    /// Retrying makes one key for the whole flow, so a refill repeated after a lost reply is not
    /// charged twice.
    /// </summary>
    private Steps RefillGoldCreditInternal(bool askRetryIfFailed, CServer.Result result) =>
        Retrying(askRetryIfFailed, result, key => RefillGoldCreditInternalInternal(result, key));

    /// <summary>
    /// No accept check is given, so any reply that can be read counts as success and is applied to
    /// the save.
    /// </summary>
    private Steps RefillGoldCreditInternalInternal(CServer.Result result, string key) =>
        Request(result, cb => Service.refillCredit(cb, key));

    private Steps BuyAssistInternalInternal(int number, CServer.Result result, string key) =>
        Request(result, cb => Service.buyAssist(number, cb, key));

    private Steps BuyFragInternalInternal(int number, CServer.Result result, string key) =>
        Request(result, cb => Service.buyFrag(number, cb, key));

    private Steps BuyItemInternal(string itemid, CServer.Result result, string key) =>
        Request(result, cb => Service.buyItem(itemid, cb, key));

    private Steps BuyTrackInternal(string mapid, CServer.Result result, string key) =>
        Request(result, cb => Service.buyTrack(mapid, cb, key));
}
