using System.Collections;
using System.Globalization;
using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Hosting;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Payment.Simulated;

/// <summary>
/// A store simulated inside the game, so that the payment service and the shop run without a store plugin. It
/// answers by name on the listener after short waits, invents a product for every requested id, and keeps
/// purchases paid but not consumed in the preferences, so that the next run resolves them.
/// </summary>
public sealed partial class NativeWrapperMock : INativeWrapper
{
    public const string PROVIDER_NAME = "mock-provider";
    public const string MOCK_PAYMENT_SESSION_TRACKING_ID_PREFIX = "mock-payment-";
    public const string PLAYER_PREFS_PENDING_PURCHASE_ID = "mock-payment-pending-purchases";

    public const string NotInitializedForInitMessage =
        "Mocked Provider not available and therefore cannot be initialized";
    public const string NotInitializedMessage = "Provider not initialized";
    public const string AlreadyConnectedMessage =
        "You are trying to call connect (with another config) but you are already connected. Call Disconnect first!";
    public const string InvalidConfigurationMessage =
        "The configuration has either NullOrEmpty World, GameName or Market, or it has an invalid PlayerId (< 0)";
    public const string SimulatedConnectionErrorMessage = "Simulating connection error";
    public const string SimulatedErrorMessage = "Simulating error";
    public const string NotConnectedMessage =
        "You cannot start a purchase before calling init and setting a valid configuration. (Did you call Connect?)";
    public const string EmptyProductsMessage = "Cannot request products with empty productId list";

    private const float InitializeDelay = 0f;
    private const float ConnectDelay = 0.1f;
    private const float DisconnectDelay = 0f;
    private const int MinimumSecondsToDisconnection = 10;
    private const int MaximumSecondsToDisconnection = 59;

    private bool _isInitialized;
    private bool _isConnected;
    private PaymentPurchase _currentPurchase = PaymentPurchase.Null;
    private PaymentConfiguration _cachedConfig = PaymentConfiguration.Null;
    private SceneObject? _listener;
    private MockRoutineRunner? _runner;
    private readonly PaymentProductList _cachedProducts = new([]);
    private readonly List<PaymentPurchase> _currentPendingPurchaseList = [];

    /// <summary>Replaces the switches of every simulated store.</summary>
    public static void SetMockSimulations(MockSimulations simulations) =>
        Current.MockBehaviourSimulations =
            simulations ?? throw new ArgumentNullException(nameof(simulations));

    public void Initialize(SceneObject listener)
    {
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        _runner =
            listener.GetComponent<MockRoutineRunner>()
            ?? listener.AddComponent<MockRoutineRunner>();
        if (Current.MockBehaviourSimulations.InitializationFailing)
        {
            Report(
                PaymentExposedAPI.OnInitializationFailed,
                Error(PaymentErrorCode.PaymentStoreUnavailableError, NotInitializedForInitMessage)
            );
            return;
        }
        _runner.StartRoutine(RandomDisconnections());
        MakeDelayedCall(
            InitializeDelay,
            PaymentExposedAPI.OnInitializationSuccess,
            () => _isInitialized = true
        );
    }

    public void Connect(PaymentConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (!_isInitialized)
            ConnectFailed(PaymentErrorCode.PaymentStoreUnavailableError, NotInitializedMessage);
        else if (_isConnected && !config.Equals(_cachedConfig))
            ConnectFailed(
                PaymentErrorCode.PaymentStoreAlreadyConnectedError,
                AlreadyConnectedMessage
            );
        else if (!IsValid(config))
            ConnectFailed(
                PaymentErrorCode.PaymentConfigurationInvalidError,
                InvalidConfigurationMessage
            );
        else if (Current.MockBehaviourSimulations.ConnectFailing)
            ConnectFailed(PaymentErrorCode.PaymentUnknownError, SimulatedConnectionErrorMessage);
        else
            MakeDelayedCall(
                ConnectDelay,
                PaymentExposedAPI.OnConnectSuccess,
                () =>
                {
                    _isConnected = true;
                    _cachedConfig = config with { };
                }
            );
    }

    public void Disconnect() => MakeDelayedCall(DisconnectDelay, () => _isConnected = false);

    public bool IsConnected() => _isConnected;

    public void RequestProducts(List<string>? products)
    {
        if (!_isConnected)
            ProductsFailed(PaymentErrorCode.PaymentStoreNotConnectedError, NotConnectedMessage);
        else if (products is null || products.Count == 0)
            ProductsFailed(PaymentErrorCode.PaymentProductRequestError, EmptyProductsMessage);
        else if (Current.MockBehaviourSimulations.RequestProductsFailing)
            ProductsFailed(PaymentErrorCode.PaymentUnknownError, SimulatedErrorMessage);
        else
        {
            _cachedProducts.ProductList!.Clear();
            for (var i = 0; i < products.Count; i++)
                _cachedProducts.ProductList.Add(MockProduct(products[i], PriceOf(i)));
            Report(PaymentExposedAPI.OnProductRequestSuccess, _cachedProducts.ToJson());
        }
    }

    /// <summary>The one-list request; subscription groups mean nothing to the simulated store.</summary>
    public void RequestProducts(List<string>? products, List<string>? subscriptionGroupIds) =>
        RequestProducts(products);

    public string CreateSessionTrackingId() =>
        MOCK_PAYMENT_SESSION_TRACKING_ID_PREFIX
        + unchecked((int)DateTimeOffset.UtcNow.ToUnixTimeSeconds()).ToString(
            CultureInfo.InvariantCulture
        );

    public string GetProviderName() => PROVIDER_NAME;

    private static bool IsValid(PaymentConfiguration config) =>
        !string.IsNullOrEmpty(config.GameName)
        && !string.IsNullOrEmpty(config.Market)
        && !string.IsNullOrEmpty(config.WorldId)
        && config.PlayerId >= 0;

    // Products are priced 1.99, 2.99, 3.99, ... in the order they were asked for.
    private static int PriceOf(int index) => 199 + 100 * index;

    private static PaymentProduct MockProduct(string? id, int priceInCents) =>
        new()
        {
            ProductIdentifier = id,
            Description = "Mock Product " + id + " description.",
            LocalizedTitle = "Mock Product " + id,
            LocalizedPrice = "$" + (priceInCents / 100m).ToString(CultureInfo.CurrentCulture),
            PriceInCents = priceInCents,
            CurrencyCode = "USD",
            PaymentProductType = 0,
        };

    private static PaymentPurchase MockPurchase(PaymentProduct product) =>
        new(product, "signature", "feature-main-type", "feature-sub-type");

    private static string Error(PaymentErrorCode code, string message) =>
        new PaymentError(code, message).ToJson();

    private void ConnectFailed(PaymentErrorCode code, string message) =>
        Report(PaymentExposedAPI.OnConnectFailed, Error(code, message));

    private void ProductsFailed(PaymentErrorCode code, string message) =>
        Report(PaymentExposedAPI.OnProductRequestFailed, Error(code, message));

    private IEnumerator RandomDisconnections()
    {
        while (true)
        {
            while (!Current.MockBehaviourSimulations.RandomDisconnections)
                yield return null;
            yield return new WaitForSeconds(
                Random.Shared.Next(MinimumSecondsToDisconnection, MaximumSecondsToDisconnection + 1)
            );
            _isConnected = false;
        }
    }

    /// <summary>A report made now, without a wait.</summary>
    private void Report(string method, string? argument = null) =>
        MakeDelayedCall(0f, method, argument, before: null, after: null);

    private void MakeDelayedCall(float delay, Action? callback) =>
        Runner.StartRoutine(Wait(delay, callback));

    private void MakeDelayedCall(float delay, string method, Action before) =>
        MakeDelayedCall(delay, method, null, before, null);

    private void MakeDelayedCall(
        float delay,
        string method,
        string? argument,
        Action? before,
        Action? after
    ) => Runner.StartRoutine(DelayedReport(delay, method, argument, before, after));

    private IEnumerator DelayedReport(
        float delay,
        string method,
        string? argument,
        Action? before,
        Action? after
    )
    {
        yield return Wait(delay, before);
        _listener!.SendMessage(method, argument);
        yield return Wait(delay, after);
    }

    // Waits only where there is something to run after the wait.
    private static IEnumerator Wait(float delay, Action? callback)
    {
        if (callback is null)
            yield break;
        yield return new WaitForSeconds(delay);
        callback();
    }

    private MockRoutineRunner Runner =>
        _runner ?? throw new InvalidOperationException("The simulated store is not initialised.");

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public MockSimulations MockBehaviourSimulations { get; set; } = new();
    }
}
