/*
 * Drives a ShopService against the simulated store and compares the lines its callbacks recorded
 * with the expected ones. The usual path is Initialize, Connect, OpenShop and Buy, with Settle
 * after a request to let the answers arrive and Take to fetch and clear the lines. Failures come
 * from switches set on the simulated store, and their place in a test decides which step meets
 * them. Where a test reads the lines without settling, it also proves that the report came inside
 * the call.
 */
using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Records;
using Brindor.Core.Payment.Simulated;
using Brindor.Core.Shop;
using Brindor.Core.Tests.Payment;

namespace Brindor.Core.Tests.Shop;

public sealed class ShopServiceTests : IDisposable
{
    private static readonly PaymentConfiguration Config = new(
        PaymentEnvironment.Production,
        7,
        "brindor",
        "desktop",
        "world-1",
        "agent"
    );
    private static readonly List<string> Gems = ["gems_small", "gems_large"];

    /// <summary>
    /// Outlives a single StoreRun, so a second run on the same file finds the pending purchases
    /// that the first one stored.
    /// </summary>
    private readonly PreferencesFolder _folder = new();
    /// <summary>
    /// Replaced together with the shop and the callbacks when a test simulates a restart.
    /// </summary>
    private StoreRun _run;
    private ShopService _shop;
    /// <summary>
    /// The extended recorder is the default. A test that wants the plain one must swap it before
    /// Initialize hands it to the shop.
    /// </summary>
    private PlainShopCallbacks _callbacks = new ExtendedShopCallbacks();

    public ShopServiceTests()
    {
        _run = new StoreRun(_folder.File);
        _shop = new ShopService(_run.Payment, _run.Routines);
    }

    [Fact]
    public void The_shop_connects_opens_sells_closes_and_disconnects()
    {
        Assert.Equal(
            (ShopStates.NotInitialized, false, false),
            (_shop.CurrentState, _shop.IsInitialized, _shop.IsConnected)
        );
        Initialize();
        ConnectWith(Gems);
        // The product list is fetched as part of connecting, so its report precedes "connected".
        Assert.Equal(["initialized", "products 2", "connected"], Take());
        Assert.Equal([199, 299], _shop.CachedProducts.Select(p => p.PriceInCents));

        _shop.OpenShop();
        Settle();
        Assert.Equal(["show", "hide", "opened"], Take());
        Assert.StartsWith(
            NativeWrapperMock.MOCK_PAYMENT_SESSION_TRACKING_ID_PREFIX,
            Assert.Single(_callbacks.TrackingIds),
            StringComparison.Ordinal
        );
        Assert.True(_shop.IsOpened);

        _shop.Buy(Buyable("gems_large"));
        // Buy changes the state before it returns. The purchase itself is answered only while
        // settling.
        Assert.Equal(ShopStates.Buying, _shop.CurrentState);
        Settle();
        Assert.Equal(["show", "hide", "bought gems_large"], Take());
        Assert.Equal(ShopStates.Opened, _shop.CurrentState);
        // After the consume no id may remain stored, or the next start would try to close the
        // purchase again.
        Assert.Equal("{\"Ids\":[]}", StoreRun.StoredPending());

        _shop.CloseShop();
        // The first close leads from Opened to Connected without a report. The second one finds
        // the shop in Connected and is refused, and the disconnect still works after that.
        _shop.CloseShop();
        _shop.Disconnect();
        Settle();
        Assert.Equal(["refused Close in Connected", "disconnected"], Take());
        Assert.Equal(ShopStates.Disconnected, _shop.CurrentState);
    }

    [Fact]
    public void A_purchase_interrupted_before_its_consume_is_closed_at_the_next_start()
    {
        Initialize();
        ConnectWith(Gems);
        _shop.OpenShop();
        Settle();
        _shop.Buy(Buyable("gems_small"));
        // Stops as soon as the paid purchase is stored as pending, which is before its consume is
        // answered. Disposing the run at this point stands for a crash between payment and
        // delivery.
        _run.Until(() => StoreRun.StoredPending().Contains("gems_small", StringComparison.Ordinal));
        _run.Dispose();

        _run = new StoreRun(_folder.File);
        _shop = new ShopService(_run.Payment, _run.Routines);
        _callbacks = new ExtendedShopCallbacks();
        Initialize();
        // Without product ids no products are requested, so the expected lines hold no product
        // count.
        ConnectWith(null);

        // The simulated store keeps no receipt across runs, so what it closes is granted nothing.
        Assert.Equal(["initialized", "close failed 41", "resolved 1", "connected"], Take());
        // The id is dropped although closing failed, so this purchase is not tried again at a
        // later start.
        Assert.Equal("{\"Ids\":[]}", StoreRun.StoredPending());
    }

    /// <summary>
    /// Each row holds the switches, whether the extended recorder is used, the expected lines and
    /// the final state. The same failure appears with both recorders to show that only the report
    /// changes, not its code: "initialize failed 23" becomes "library error 23". A failing request
    /// for pending purchases adds no line at all, and the shop still connects.
    /// </summary>
    public static TheoryData<MockSimulations, bool, string[], ShopStates> Refusals =>
        new()
        {
            {
                new() { InitializationFailing = true },
                true,
                ["initialize failed 23", "refused Connect in NotInitialized"],
                ShopStates.NotInitialized
            },
            {
                new() { InitializationFailing = true },
                false,
                ["library error 23", "refused Connect in NotInitialized"],
                ShopStates.NotInitialized
            },
            {
                new() { ConnectFailing = true },
                true,
                ["initialized", "connect failed 0"],
                ShopStates.Initialized
            },
            // A product request that fails while connecting still connects, and is reported as failed.
            {
                new() { RequestProductsFailing = true },
                true,
                ["initialized", "connected", "products failed 0"],
                ShopStates.Connected
            },
            {
                new() { RequestProductsFailing = true },
                false,
                ["initialized", "connected", "library error 0"],
                ShopStates.Connected
            },
            {
                new() { RequestPendingFailing = true },
                true,
                ["initialized", "products 2", "connected"],
                ShopStates.Connected
            },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_failed_start_is_reported_to_the_caller(
        MockSimulations switches,
        bool extended,
        string[] calls,
        ShopStates state
    )
    {
        NativeWrapperMock.SetMockSimulations(switches);
        _callbacks = extended ? new ExtendedShopCallbacks() : new PlainShopCallbacks();

        _shop.Initialize(_callbacks);
        Settle();
        // Called even when initialization failed, which is why those rows end with a refused
        // Connect.
        _shop.Connect(Config, Gems);
        Settle();

        Assert.Equal(calls, Take());
        Assert.Equal(state, _shop.CurrentState);
    }

    /// <summary>
    /// A failed consume gives the same line as a failed purchase, because a purchase counts as
    /// bought only once it has been consumed.
    /// </summary>
    public static TheoryData<MockSimulations, string> BuyRefusals =>
        new()
        {
            {
                new() { PurchaseCancelled = true },
                "cancelled gems_small"
            },
            {
                new() { PurchaseFailing = true },
                "buy failed 0"
            },
            {
                new() { ConsumeFailing = true },
                "buy failed 0"
            },
        };

    [Theory]
    [MemberData(nameof(BuyRefusals))]
    public void A_purchase_that_does_not_go_through_brings_the_shop_back_open(
        MockSimulations switches,
        string call
    )
    {
        OpenWith(Gems);
        // Set after the shop is open, so only the purchase meets the failure. OpenWith has also
        // emptied the lines of the start.
        NativeWrapperMock.SetMockSimulations(switches);

        _shop.Buy(Buyable("gems_small"));
        Settle();

        Assert.Equal(["show", "hide", call], Take());
        Assert.Equal(ShopStates.Opened, _shop.CurrentState);
    }

    /// <summary>
    /// Null leaves the receipt off the forged purchase. The text gives it one that belongs to a
    /// different purchase.
    /// </summary>
    public static TheoryData<string?> ForgedReceipts => [null, "mock-receipt-of-another-purchase"];

    [Theory]
    [MemberData(nameof(ForgedReceipts))]
    public void A_consume_reported_without_the_paid_purchases_receipt_grants_nothing(
        string? receipt
    )
    {
        OpenWith(Gems);
        _shop.Buy(Buyable("gems_small"));
        // The forged report must arrive while the real consume is still outstanding, so the test
        // waits only until the purchase is stored as pending.
        _run.Until(() => StoreRun.StoredPending().Contains("gems_small", StringComparison.Ordinal));
        var forged = Buyable("gems_small");
        if (receipt is not null)
            forged.ProviderReceipt = new PaymentProviderReceipt { Id = receipt, Token = receipt };

        // What a store bridge that lies, or a replayed answer, reports before the store's own.
        _run.Listener.SendMessage(PaymentExposedAPI.OnConsumeSuccess, forged.ToJson());

        // No Settle comes before this, so the forged message is judged inside SendMessage. A
        // missing and a foreign receipt end alike, with code 41 and an open shop.
        Assert.Equal(["show", "hide", "buy failed 41"], Take());
        Assert.Equal(ShopStates.Opened, _shop.CurrentState);
    }

    [Fact]
    public void An_invalid_purchase_fails_inside_buy_and_closes_the_waiting_screen()
    {
        OpenWith(Gems);

        _shop.Buy(Buyable("gems_small") with { Signature = null }, "old_subscription");

        // Read without settling: Buy shows the screen, hides it and reports the failure before it
        // returns, and the shop is open again.
        Assert.Equal(["show", "hide", "buy failed 32"], Take());
        Assert.Equal(ShopStates.Opened, _shop.CurrentState);
    }

    [Fact]
    public void A_failed_opening_takes_the_waiting_screen_down_and_reports_why()
    {
        Initialize();
        // Connecting without ids leaves the product request to OpenShop, so the switch set below
        // makes the opening fail and not the connect.
        ConnectWith(null);
        Take();
        NativeWrapperMock.SetMockSimulations(new MockSimulations { RequestProductsFailing = true });

        _shop.OpenShop(Gems);
        Settle();

        Assert.Equal(["show", "hide", "open failed 0"], Take());
        Assert.Equal((ShopStates.Connected, false), (_shop.CurrentState, _shop.IsOpened));
    }

    [Fact]
    public void Requests_outside_their_states_are_refused_to_the_caller()
    {
        // Normally Initialize hands over the callbacks. They are set directly here so that the
        // refusals before it have a receiver.
        _shop.Callbacks = _callbacks;
        _shop.Connect(Config, Gems);
        _shop.UpdateAvailableProductIdList(Gems);
        _shop.ResolvePendingPurchases();
        Initialize();
        _shop.Initialize(_callbacks);
        _shop.Buy(Buyable("gems_small"));
        ConnectWith([]);
        // An empty list is accepted by Connect, which then requests nothing, but a direct update
        // with an empty list fails at once with code 50.
        _shop.UpdateAvailableProductIdList([]);

        Assert.Equal(
            [
                "refused Connect in NotInitialized",
                "refused RequestProducts in NotInitialized",
                "refused ResolvePending in NotInitialized",
                "initialized",
                "refused Initialize in Initialized",
                "refused Buy in Initialized",
                "connected",
                "products failed 50",
            ],
            Take()
        );
    }

    [Fact]
    public void Direct_requests_while_connected_report_products_and_pending_purchases()
    {
        Initialize();
        ConnectWith(null);
        Take();
        // Set after connecting, so that the invented purchase is met by the direct request and not
        // by the one made during the connect. The count in "resolved 1" includes purchases whose
        // closing failed.
        NativeWrapperMock.SetMockSimulations(new MockSimulations { PendingPurchasesAmount = 1 });

        _shop.UpdateAvailableProductIdList(["gems_small"]);
        _shop.ResolvePendingPurchases();
        Settle();

        // An invented pending purchase carries no receipt, so closing it grants nothing.
        Assert.Equal(["products 1", "close failed 41", "resolved 1"], Take());
        Assert.Equal(ShopStates.Connected, _shop.CurrentState);
    }

    [Fact]
    public void A_lost_store_connection_moves_an_open_shop_to_disconnected_within_a_second()
    {
        OpenWith(Gems);

        // Disconnects the payment layer without telling the shop, which has to notice the loss by
        // itself while frames run.
        _run.Payment.Disconnect();
        _run.Until(() => _shop.CurrentState == ShopStates.Disconnected);

        Assert.Equal(["disconnected"], Take());
        // The shop stays initialized, so Connect alone brings it back, but opening is refused
        // until then.
        Assert.Equal((true, false), (_shop.IsInitialized, _shop.IsConnected));
        _shop.OpenShop();
        ConnectWith(null);
        Assert.Equal(["refused Open in Disconnected", "connected"], Take());
    }

    /// <summary>
    /// Runs after each test, since xUnit creates a new instance per test, so an unexpected logged
    /// error fails any of them. The run is disposed before the folder that holds its file.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_run.LoggedErrors);
        _run.Dispose();
        _folder.Dispose();
    }

    private void Initialize()
    {
        _shop.Initialize(_callbacks);
        Settle();
    }

    private void ConnectWith(List<string>? ids)
    {
        _shop.Connect(Config, ids);
        Settle();
    }

    /// <summary>
    /// Connects without ids, so the products are requested by the opening. The final Take lets a
    /// test compare only the lines of its own actions.
    /// </summary>
    private void OpenWith(List<string> ids)
    {
        Initialize();
        ConnectWith(null);
        _shop.OpenShop(ids);
        Settle();
        Take();
    }

    private void Settle() => _run.Settle(2f);

    /// <summary>
    /// Copies the lines before clearing the list, so each comparison covers just what was reported
    /// since the previous Take.
    /// </summary>
    private string[] Take()
    {
        var calls = _callbacks.Calls.ToArray();
        _callbacks.Calls.Clear();
        return calls;
    }

    private static PaymentPurchase Buyable(string id) => SimulatedStoreTests.Buyable(id);
}
