/*
 * Turns the shop's callbacks into short text lines, so a test can compare which reports came and
 * in what order. The plain recorder receives failures through the general library error report.
 * The extended one inherits its lists and adds a separate report for each failing step, so both
 * kinds write to the same Calls list.
 */
using Brindor.Core.Payment.Records;
using Brindor.Core.Shop;

namespace Brindor.Core.Tests.Shop;

/// <summary>Writes every report of the shop down as one short line; failures arrive as library errors.</summary>
public class PlainShopCallbacks : IShopCallbacks
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the full records, while Calls notes just their number. Later fetches are appended, and
    /// clearing Calls leaves this list alone.
    /// </summary>
    public List<PaymentProduct> Products { get; } = [];

    /// <summary>
    /// Kept out of Calls because tests check only the prefix of an id, not its full text.
    /// </summary>
    public List<string> TrackingIds { get; } = [];

    public void OnInitialized() => Calls.Add("initialized");

    public void OnConnected() => Calls.Add("connected");

    public void OnDisconnected() => Calls.Add("disconnected");

    public void OnProductsFetched(List<PaymentProduct> products)
    {
        Products.AddRange(products);
        Calls.Add($"products {products.Count}");
    }

    public void OnPendingPurchasesResolved(int amountPendingPurchasesProcessed) =>
        Calls.Add($"resolved {amountPendingPurchasesProcessed}");

    public void OnShopOpened() => Calls.Add("opened");

    public void OnShopOpenSessionTrackingIdCreated(string sessionTrackingId) =>
        TrackingIds.Add(sessionTrackingId);

    public void OnBuySuccess(PaymentPurchase successfulPurchase) =>
        Calls.Add($"bought {successfulPurchase.productIdentifier}");

    public void OnBuyCancelled(PaymentPurchase cancelledPurchase) =>
        Calls.Add($"cancelled {cancelledPurchase.productIdentifier}");

    /// <summary>
    /// Writes the number of the error code, as in "buy failed 41". The product is left out of the
    /// line.
    /// </summary>
    public void OnBuyFailed(PaymentError error, PaymentPurchase failedPurchase) =>
        Calls.Add($"buy failed {(int)error.ErrorCode}");

    public void ShowPaymentWaitingScreen() => Calls.Add("show");

    public void HidePaymentWaitingScreen() => Calls.Add("hide");

    public void OnPaymentLibraryError(PaymentError error) =>
        Calls.Add($"library error {(int)error.ErrorCode}");

    /// <summary>
    /// Uses the enum names, as in "refused Close in Connected".
    /// </summary>
    public void OnStateTransitionError(ShopTriggers shopTrigger, ShopStates currentState) =>
        Calls.Add($"refused {shopTrigger} in {currentState}");
}

/// <summary>Takes each failure, and each purchase closed from an earlier run, by its own report.</summary>
public sealed class ExtendedShopCallbacks : PlainShopCallbacks, IShopCallbacksExtended
{
    public void OnInitializedFailed(PaymentError error) => Failed("initialize", error);

    public void OnConnectedFailed(PaymentError error) => Failed("connect", error);

    public void OnProductsFetchedFailed(PaymentError error) => Failed("products", error);

    public void OnPendingPurchasesResolvedFailed(PaymentError error) => Failed("pending", error);

    public void OnShopOpenedFailed(PaymentError error) => Failed("open", error);

    public void OnPendingPurchaseConsumeSuccess(PaymentPurchase purchase) =>
        Calls.Add($"closed {purchase.productIdentifier}");

    public void OnPendingPurchaseConsumeFailed(PaymentError error) => Failed("close", error);

    /// <summary>
    /// Puts the step first and the numeric code last, so code 0 while connecting reads "connect
    /// failed 0".
    /// </summary>
    private void Failed(string what, PaymentError error) =>
        Calls.Add($"{what} failed {(int)error.ErrorCode}");
}
