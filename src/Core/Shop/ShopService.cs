/*
 * Takes the game's calls, keeps their arguments in the shop model and fires a trigger; the state
 * machine then runs the matching state action, which reads the model and calls the payment
 * service. Arguments must be stored before the trigger, because the action runs on entering the
 * new state. UpdateAvailableProductIdList and ResolvePendingPurchases go round the state machine
 * and call the action directly, so they check the state and report a refusal themselves. The
 * status properties read either the current state or the api state, which stays put during a
 * fetch.
 */
using Brindor.Core.Payment;
using Brindor.Core.Payment.Records;
using Brindor.Core.Routines;
using Brindor.Core.StateMachines;
using Brindor.Engine.Routines;

namespace Brindor.Core.Shop;

/// <summary>
/// The caller's shop: guides the payment library through initialising, connecting, fetching products, closing
/// purchases left from earlier runs, opening, buying and disconnecting, and reports every outcome to the
/// callbacks. While connected it notices a lost store connection within a second.
/// </summary>
public sealed partial class ShopService
    : IShopService,
        IShopStateMachineActions,
        IPaymentGameCallbacks
{
    private readonly ShopModel _shopModel = new();
    private readonly ShopStateMachine _shopStateMachine;
    private readonly IPaymentService _paymentService;
    private readonly ICoroutineService _coroutineService;
    /// <summary>
    /// Null while no check is running.
    /// </summary>
    private Routine? _disconnectionCheckRoutine;

    public ShopService(IPaymentService paymentService, ICoroutineService coroutineService)
        : this(paymentService, coroutineService, new FiniteStateMachine<ShopStates, ShopTriggers>())
    { }

    public ShopService(
        IPaymentService paymentService,
        ICoroutineService coroutineService,
        FiniteStateMachine<ShopStates, ShopTriggers> stateMachine
    )
    {
        _paymentService = paymentService ?? throw new ArgumentNullException(nameof(paymentService));
        _coroutineService =
            coroutineService ?? throw new ArgumentNullException(nameof(coroutineService));
        // Registers this object's StateAction methods with the given machine, and throws if that
        // machine is null.
        _shopStateMachine = new ShopStateMachine(this, stateMachine);
    }

    public ShopStates CurrentState => _shopStateMachine.CurrentState;

    public bool IsInitialized => ApiState > ShopStates.Initializing;

    /// <summary>
    /// Opening (7) and Buying (9) count as connected, Disconnected (4) does not. While products are
    /// fetched for a connect, CurrentState is 10 but ApiState is 5, so this stays false.
    /// </summary>
    public bool IsConnected => ApiState > ShopStates.Connecting;

    public bool IsOpened => ApiState > ShopStates.Opening;

    /// <summary>
    /// True for a fetch within connecting or opening; a direct request does not change the state.
    /// </summary>
    public bool IsRequestingProducts => CurrentState == ShopStates.RequestingProducts;

    public bool IsResolvingPendingPurchases => CurrentState == ShopStates.ResolvingPending;

    public IShopCallbacks? Callbacks
    {
        set => _shopModel.Callbacks = value;
    }

    /// <summary>
    /// The model's own list, refilled in place by the next successful request.
    /// </summary>
    public List<PaymentProduct> CachedProducts => _shopModel.ProductsAvailable;

    private ShopStates ApiState => _shopStateMachine.CurrentApiState;

    private IShopCallbacks? GameCallbacks => _shopModel.Callbacks;

    private IShopCallbacksExtended? Extended =>
        _shopModel.UsingExtendedCallbacks ? _shopModel.Callbacks as IShopCallbacksExtended : null;

    public void Initialize(IShopCallbacks callbacks)
    {
        _shopModel.Callbacks = callbacks;
        _shopStateMachine.Execute(ShopTriggers.Initialize);
    }

    public void Connect(PaymentConfiguration config) => Connect(config, null);

    public void Connect(PaymentConfiguration config, List<string>? productIds)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The model keeps its own copy of the record; the ids are copied by the model's setter.
        _shopModel.Configuration = config with { };
        _shopModel.RequestingProductsIds = productIds;
        _shopStateMachine.Execute(ShopTriggers.Connect);
    }

    public void Disconnect() => _shopStateMachine.Execute(ShopTriggers.Disconnect);

    public void UpdateAvailableProductIdList(List<string>? productIds)
    {
        if (!IsDirectRequestAllowed)
        {
            StateActionTransitionFailed(ShopTriggers.RequestProducts, CurrentState);
            return;
        }
        _shopModel.RequestingProductsIds = productIds;
        StateActionRequestProducts();
    }

    public void ResolvePendingPurchases()
    {
        if (!IsDirectRequestAllowed)
        {
            StateActionTransitionFailed(ShopTriggers.ResolvePending, CurrentState);
            return;
        }
        StateActionResolvePending();
    }

    public void OpenShop() => OpenShop(null);

    public void OpenShop(List<string>? productIds)
    {
        // Null empties the ids, and the opening then goes straight to the pending purchases.
        _shopModel.RequestingProductsIds = productIds;
        _shopStateMachine.Execute(ShopTriggers.Open);
    }

    public void CloseShop() => _shopStateMachine.Execute(ShopTriggers.Close);

    public void Buy(PaymentPurchase purchase) => Buy(purchase, null);

    public void Buy(PaymentPurchase purchase, string? subscriptionProductIdBeingReplaced)
    {
        _shopModel.Purchase = purchase;
        _shopModel.ProductIdToBeReplaced = subscriptionProductIdBeingReplaced;
        _shopStateMachine.Execute(ShopTriggers.Buy);
    }

    /// <summary>
    /// False while buying, and during the fetches of a connect or open, when ApiState is Connecting
    /// or Opening: an answer arriving then would be taken for a step of that operation.
    /// </summary>
    private bool IsDirectRequestAllowed => ApiState is ShopStates.Connected or ShopStates.Opened;

    /// <summary>To the failure's own callback when the callbacks are extended, else to the library error.</summary>
    private void ReportFailure(
        PaymentError error,
        Action<IShopCallbacksExtended, PaymentError> extended
    )
    {
        if (Extended is { } callbacks)
            extended(callbacks, error);
        else
            GameCallbacks?.OnPaymentLibraryError(error);
    }
}
