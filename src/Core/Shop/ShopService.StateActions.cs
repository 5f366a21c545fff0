/*
 * Runs the work behind the shop's states: the state machine calls these methods on entering a
 * state, or on leaving Buying, and they call the payment service, fire the next trigger or report
 * to the game. Opening and Disconnecting push the shop onward from within their own entry actions,
 * so the state machine has to accept a trigger fired there. Where a state can be entered from
 * several sides, PreviousApiState decides whether there is something to report. A coroutine
 * started on connecting polls for a lost connection.
 */
using System.Collections;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Routines;

namespace Brindor.Core.Shop;

public sealed partial class ShopService
{
    private const float DisconnectionCheckInterval = 1f;

    public void StateActionInitialize() => _paymentService.Initialize(this);

    public void StateActionInitialized()
    {
        // Back from a failed connect there is nothing new to report.
        if (_shopStateMachine.PreviousApiState == ShopStates.Initializing)
            GameCallbacks?.OnInitialized();
    }

    public void StateActionConnect() => _paymentService.Connect(_shopModel.Configuration);

    public void StateActionConnected()
    {
        // Closing the shop or a failed opening also leads back to Connected, from Opened or
        // Opening, and is not a new connection.
        if (
            _shopStateMachine.PreviousApiState
                is not (ShopStates.Connecting or ShopStates.Disconnected)
            || GameCallbacks is not { } callbacks
        )
            return;
        ReportFetched(callbacks);
        callbacks.OnConnected();
        // After Disconnect the old check keeps waiting, since its loop can end only in Connected
        // or Opened; a reconnect then goes on with it instead of starting a second.
        _disconnectionCheckRoutine ??= _coroutineService.StartCoroutine(DisconnectionCheck());
    }

    public void StateActionDisconnect()
    {
        _paymentService.Disconnect();
        // Fired at once, without waiting for an answer to the disconnect.
        _shopStateMachine.Execute(ShopTriggers.Disconnected);
    }

    public void StateActionDisconnected() => GameCallbacks?.OnDisconnected();

    public void StateActionShopOpen()
    {
        GameCallbacks?.ShowPaymentWaitingScreen();
        _shopStateMachine.Execute(
            _shopModel.RequestingProductsIds.Count > 0
                ? ShopTriggers.RequestProducts
                : ShopTriggers.ResolvePending
        );
    }

    public void StateActionShopOpened()
    {
        // A finished buy comes back here from Buying and gets no new session.
        if (_shopStateMachine.PreviousApiState != ShopStates.Opening)
            return;
        var trackingId = _paymentService.CreateSessionTrackingId();
        if (GameCallbacks is not { } callbacks)
            return;
        callbacks.OnShopOpenSessionTrackingIdCreated(trackingId);
        ReportFetched(callbacks);
        callbacks.HidePaymentWaitingScreen();
        callbacks.OnShopOpened();
    }

    public void StateActionBuying()
    {
        GameCallbacks?.ShowPaymentWaitingScreen();
        var purchase = _shopModel.Purchase;
        if (string.IsNullOrEmpty(_shopModel.ProductIdToBeReplaced))
            _paymentService.Purchase(purchase);
        else
            _paymentService.Purchase(
                purchase,
                new PaymentProduct { ProductIdentifier = _shopModel.ProductIdToBeReplaced }
            );
        _shopModel.ProductIdToBeReplaced = null;
        _shopModel.Purchase = PaymentPurchase.Null;
    }

    /// <summary>
    /// Runs on leaving Buying, for success, failure and cancellation alike.
    /// </summary>
    public void StateActionBuyFinished() => GameCallbacks?.HidePaymentWaitingScreen();

    public void StateActionRequestProducts() =>
        _paymentService.RequestProducts(_shopModel.RequestingProductsIds);

    public void StateActionResolvePending() => _paymentService.RequestPendingPurchases(true);

    public void StateActionTransitionFailed(ShopTriggers trigger, ShopStates currentState) =>
        GameCallbacks?.OnStateTransitionError(trigger, currentState);

    /// <summary>The products asked for and the pending purchases closed, each reported once.</summary>
    private void ReportFetched(IShopCallbacks callbacks)
    {
        if (_shopModel.RequestingProductsIds.Count > 0)
        {
            callbacks.OnProductsFetched(_shopModel.ProductsAvailable);
            _shopModel.RequestingProductsIds.Clear();
        }
        if (_shopModel.PendingPurchases > 0)
        {
            callbacks.OnPendingPurchasesResolved(_shopModel.PendingPurchases);
            _shopModel.PendingPurchases = 0;
        }
    }

    // Only an idle shop is moved: a purchase or a fetch in flight gets its own answer first.
    private IEnumerator DisconnectionCheck()
    {
        var interval = new WaitForSeconds(DisconnectionCheckInterval);
        // If the connection drops during a buy, the loop goes on until the answer brings the shop
        // back to Opened, then ends at the next check.
        while (
            _paymentService.IsConnected()
            || CurrentState is not (ShopStates.Connected or ShopStates.Opened)
        )
            yield return interval;
        // Cleared first: the game may connect again from OnDisconnected, and a new check is
        // started only when this field is null.
        _disconnectionCheckRoutine = null;
        _shopStateMachine.Execute(ShopTriggers.Disconnected);
    }
}
