/*
 * Checks PaymentService against a mock store: which requests it refuses itself, how it names the
 * provider, and how records survive the JSON that crosses the bridge. Calls go from the service to
 * the store, and answers come back through a listener to the recording callbacks as short texts
 * such as "purchase failed 32". The service's own refusals arrive inside the call, the store's
 * answers only as frames run. Tests therefore check at once, then let the run settle to see that
 * nothing more follows.
 */
using System.Reflection;
using Brindor.Core.Payment;
using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Payment;

public sealed class PaymentServiceTests : IDisposable
{
    private readonly PreferencesFolder _folder = new();
    private readonly StoreRun _run;
    private readonly RecordingPaymentCallbacks _callbacks = new();

    /// <summary>
    /// Initializes the service and waits for its answer, then clears the record, so each test sees
    /// only the calls it caused itself.
    /// </summary>
    public PaymentServiceTests()
    {
        _run = new StoreRun(_folder.File);
        _run.Payment.Initialize(_callbacks);
        _run.Until(() => _callbacks.Calls.Count > 0);
        _callbacks.Calls.Clear();
    }

    public static TheoryData<List<string>?> NoProducts => new() { null, new List<string>() };

    [Theory]
    [MemberData(nameof(NoProducts))]
    public void An_empty_product_request_is_refused_inside_the_call_without_asking_the_store(
        List<string>? ids
    )
    {
        // Not connected: a store that was asked would answer with its own refusal as well.
        _run.Payment.RequestProducts(ids);

        // No frame has run yet, so the refusal must have come from inside the call.
        Assert.Equal(["products failed 50"], _callbacks.Calls);
        Assert.Equal(PaymentService.EmptyProductsMessage, _callbacks.Errors[0].Message);
        // Gives a late answer from the store time to arrive; the single entry shows that none did.
        _run.Settle();
        Assert.Single(_callbacks.Calls);
    }

    /// <summary>
    /// Each row has its own flaw: a null third argument, "Premium" with a capital letter, an empty
    /// signature, and a product that still equals PaymentProduct.Null, because setting
    /// PaymentProductType does not count in its equality.
    /// </summary>
    public static TheoryData<PaymentPurchase> InvalidPurchases =>
        new()
        {
            new PaymentPurchase(Product("gems"), "signature", null, "sub"),
            new PaymentPurchase(Product("gems"), "signature", "Premium", "sub"),
            new PaymentPurchase(Product("gems"), "", "premium", "sub"),
            new PaymentPurchase(
                PaymentProduct.Null with
                {
                    PaymentProductType = 3,
                },
                "s",
                "bundle",
                "sub"
            ),
        };

    [Theory]
    [MemberData(nameof(InvalidPurchases))]
    public void An_invalid_purchase_is_refused_for_buying_and_consuming_with_the_purchase_as_given(
        PaymentPurchase purchase
    )
    {
        // Both operations apply the same check, but each reports through its own callback, so one
        // bad purchase gives two entries with code 32.
        _run.Payment.Purchase(purchase);
        _run.Payment.Consume(purchase);

        Assert.Equal(["purchase failed 32", "consume failed 32"], _callbacks.Calls);
        Assert.All(
            _callbacks.Errors,
            e => Assert.Equal(PaymentService.InvalidPurchaseMessage, e.Message)
        );
        // As given, but for an empty text, which the bridge's JSON carries as absent.
        var asGiven = PaymentJson.Read<PaymentPurchase>(purchase.ToJson());
        // Compared with a purchase that made the same trip through JSON, since the callbacks
        // receive one that has crossed the bridge.
        Assert.All(_callbacks.Purchases, p => Assert.Equal(asGiven, p));
        _run.Settle();
        Assert.Equal(2, _callbacks.Calls.Count);
    }

    [Fact]
    public void Initializing_without_callbacks_throws_and_the_provider_is_named()
    {
        var error = Assert.Throws<ArgumentNullException>(() => _run.Payment.Initialize(null!));

        Assert.Equal("gameCallbacks", error.ParamName);
        Assert.Equal(PaymentProvider.Mock, _run.Payment.GetProvider());
    }

    // The store names itself; only its exact name counts, so a name in other letters is no store of ours.
    [Theory]
    [InlineData("amazon-appstore", PaymentProvider.Amazon)]
    [InlineData("google-play", PaymentProvider.Google)]
    [InlineData("samsung", PaymentProvider.Samsumg)]
    [InlineData("apple", PaymentProvider.Apple)]
    [InlineData("huawei", PaymentProvider.Huawei)]
    [InlineData("Google-Play", PaymentProvider.None)]
    [InlineData("steam", PaymentProvider.None)]
    [InlineData(null, PaymentProvider.None)]
    public void The_provider_is_told_by_the_store_s_exact_name(
        string? name,
        PaymentProvider provider
    )
    {
        // The generated proxy implements INativeWrapper and derives from NamedStore, so the one
        // object can be handed to the service and also cast to set its name. The name is set
        // before the service is built, in case it is read there.
        var store = DispatchProxy.Create<INativeWrapper, NamedStore>();
        ((NamedStore)(object)store).Name = name;

        var payment = new PaymentService(new SceneObject("named store"), store);

        Assert.Equal(provider, payment.GetProvider());
    }

    [Fact]
    public void Records_keep_their_equality_through_the_bridge_json()
    {
        // The session id, 1L << 40 or 1,099,511,627,776, does not fit in 32 bits, so a reader that
        // narrowed it would break the equality below.
        var purchase = new PaymentPurchase(Product("gems"), "sig", "premium", "sub", locale: "de")
        {
            ProviderReceipt = new PaymentProviderReceipt { Id = "r", Token = "t" },
            Session = new PaymentPurchaseSession { SessionId = 1L << 40, State = "open" },
            MarketBonusAbsolute = 7,
        };

        var read = PaymentJson.Read<PaymentPurchase>(purchase.ToJson());

        Assert.Equal(purchase, read);
        // The purchase offers its product's identifier directly, and the JSON carries it under the
        // same name for the other side of the bridge.
        Assert.Equal("gems", read.productIdentifier);
        Assert.Contains(
            "\"productIdentifier\":\"gems\"",
            purchase.ToJson(),
            StringComparison.Ordinal
        );
        // The product type takes no part in equality, so a null product with type 9 is still the
        // null product.
        Assert.Equal(PaymentProduct.Null, PaymentProduct.Null with { PaymentProductType = 9 });
        var ids = new List<string> { "a" };
        // Id lists compare by reference: two records around the same list are equal, while a new
        // list with the same "a" makes them differ.
        Assert.Equal(new PaymentProductIdList(ids), new PaymentProductIdList(ids));
        Assert.NotEqual(new PaymentProductIdList(ids), new PaymentProductIdList(["a"]));
        // Code 32 reads as PaymentProductInvalidError, and the unknown member "Extra" is ignored
        // rather than refused.
        Assert.Equal(
            new PaymentError(PaymentErrorCode.PaymentProductInvalidError, "m"),
            PaymentJson.Read<PaymentError>("""{"ErrorCode":32,"Message":"m","Extra":1}""")
        );
    }

    [Fact]
    public void A_store_answer_that_is_not_json_reaches_the_log_and_no_callback()
    {
        // True although the text cannot be read: the message did reach the listener, and the
        // failure to parse it goes to the log. The valid answer sent next shows that the listener
        // goes on working.
        Assert.True(_run.Listener.SendMessage(PaymentExposedAPI.OnConnectFailed, "{not json"));
        _run.Listener.SendMessage(
            PaymentExposedAPI.OnProductRequestSuccess,
            """{"ProductList":[]}"""
        );

        // Only the second message made a call; its product list is empty, so nothing follows the
        // word.
        Assert.Equal(["products "], _callbacks.Calls);
        Assert.Single(_run.LoggedErrors);
        // The one error was expected, and Dispose fails the test if any is left.
        _run.LoggedErrors.Clear();
    }

    /// <summary>
    /// Checking here makes an unexpected logged error fail whichever test caused it. The run is
    /// disposed before the folder, because it was given a file from there.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_run.LoggedErrors);
        _run.Dispose();
        _folder.Dispose();
    }

    internal static PaymentProduct Product(string id) => new() { ProductIdentifier = id };

    /// <summary>A store that answers only with its name.</summary>
    public class NamedStore : DispatchProxy
    {
        public string? Name { get; set; }

        /// <summary>
        /// Any call but GetProviderName throws with the method's name, so a test notices if the
        /// service asks the store for anything else.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == nameof(INativeWrapper.GetProviderName)
                ? Name
                : throw new NotSupportedException(targetMethod?.Name);
    }
}
