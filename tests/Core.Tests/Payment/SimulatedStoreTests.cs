using Brindor.Core.Payment.Records;
using Brindor.Core.Payment.Simulated;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Payment;

public sealed class SimulatedStoreTests : IDisposable
{
    private static readonly PaymentConfiguration Config = new(
        PaymentEnvironment.Staging,
        42,
        "brindor",
        "desktop",
        "world-1",
        "agent"
    );

    private readonly PreferencesFolder _folder = new();
    private StoreRun _run;
    private RecordingPaymentCallbacks _callbacks = new();

    public SimulatedStoreTests() => _run = Start(connect: true);

    [Fact]
    public void A_purchase_before_connecting_fails_as_not_connected()
    {
        _run.Payment.Disconnect();
        _run.Settle();

        _run.Payment.Purchase(Buyable("gems_small"));
        _run.Until(() => _callbacks.Calls.Count == 1);

        Assert.Equal(["purchase failed 22"], _callbacks.Calls);
        Assert.Equal(NativeWrapperMock.NotConnectedMessage, _callbacks.Errors[0].Message);
        Assert.False(_run.Payment.IsConnected());
    }

    [Fact]
    public void Every_requested_id_becomes_a_priced_product_and_each_request_replaces_the_last()
    {
        Request("a", "b", "c");

        Assert.Equal([199, 299, 399], _callbacks.Products.Select(p => p.PriceInCents));
        Assert.All(_callbacks.Products, p => Assert.Equal("USD", p.CurrencyCode));
        Assert.Equal(
            ("$1.99", "Mock Product a"),
            (_callbacks.Products[0].LocalizedPrice, _callbacks.Products[0].LocalizedTitle)
        );

        Request("b");
        _run.Payment.Purchase(Buyable("a"));

        Assert.Equal("purchase failed 30", _callbacks.Calls[^1]);
    }

    [Fact]
    public void A_paid_purchase_carries_a_receipt_so_it_can_be_consumed_and_the_next_one_bought()
    {
        Request("gems_small");

        Buy("gems_small");
        Assert.Equal("submitted gems_small", _callbacks.Calls[^1]);
        var paid = _callbacks.Purchases[^1];
        Assert.True(paid.HasReceipt);
        Assert.Contains("gems_small", StoreRun.StoredPending(), StringComparison.Ordinal);

        _run.Payment.Consume(paid);
        _run.Until(() => _callbacks.Calls[^1] == "consumed gems_small");
        Assert.DoesNotContain("gems_small", StoreRun.StoredPending(), StringComparison.Ordinal);

        Buy("gems_small");
        Assert.Equal("submitted gems_small", _callbacks.Calls[^1]);
    }

    [Fact]
    public void A_purchase_without_receipt_or_not_in_progress_cannot_be_consumed()
    {
        Request("gems_small");

        _run.Payment.Consume(Buyable("gems_small") with { ProviderReceipt = new() { Id = "r" } });
        Assert.Equal("consume failed 121", _callbacks.Calls[^1]);
        Assert.StartsWith(
            NativeWrapperMock.NotStartedMessage,
            _callbacks.Errors[^1].Message,
            StringComparison.Ordinal
        );

        Buy("gems_small");
        _run.Payment.Consume(Buyable("gems_small"));
        Assert.Equal("consume failed 121", _callbacks.Calls[^1]);
        Assert.Equal(NativeWrapperMock.InvalidReceiptMessage, _callbacks.Errors[^1].Message);

        // Still in progress: nothing else may start until it is consumed.
        _run.Payment.Purchase(Buyable("gems_small"));
        _run.Payment.RequestPendingPurchases(false);
        Assert.Equal(["purchase failed 33", "pending failed 33"], _callbacks.Calls[^2..]);
    }

    [Fact]
    public void Pending_purchases_are_each_reported_consumed_before_the_finish()
    {
        NativeWrapperMock.SetMockSimulations(new MockSimulations { PendingPurchasesAmount = 2 });

        _run.Payment.RequestPendingPurchases(true);
        _run.Until(() => _callbacks.Calls[^1] == "finished");

        Assert.Equal(
            [
                "pending mock_product_id0,mock_product_id1",
                "consumed mock_product_id0",
                "consumed mock_product_id1",
                "finished",
            ],
            _callbacks.Calls
        );
        Assert.Equal([199, 299], _callbacks.Purchases.Take(2).Select(p => p.Product.PriceInCents));
        Assert.All(_callbacks.Purchases, p => Assert.Equal("feature-main-type", p.FeatureMainType));

        _run.Payment.RequestPendingPurchases(false);
        Assert.Equal("pending ", _callbacks.Calls[^1]);
        _run.Payment.ContinuePendingPurchases();
        Assert.Equal("finished", _callbacks.Calls[^1]);
    }

    [Fact]
    public void A_purchase_paid_but_not_consumed_is_pending_again_at_the_next_start()
    {
        Request("gems_large");
        Buy("gems_large");
        _run.Dispose();

        _run = Start(connect: true);
        _run.Payment.RequestPendingPurchases(false);
        _run.Until(() => _callbacks.Calls.Count == 1);

        Assert.Equal(["pending gems_large"], _callbacks.Calls);
        Assert.Equal(
            new PaymentProduct { ProductIdentifier = "gems_large" },
            _callbacks.Purchases[0].Product
        );

        _run.Payment.ContinuePendingPurchases();
        _run.Until(() => _callbacks.Calls[^1] == "finished");
        Assert.Equal("consumed gems_large", _callbacks.Calls[^2]);
        Assert.DoesNotContain("gems_large", StoreRun.StoredPending(), StringComparison.Ordinal);
    }

    public static TheoryData<MockSimulations, string> Switches =>
        new()
        {
            {
                new MockSimulations { PurchaseFailing = true, PurchaseCancelled = true },
                "purchase failed 0"
            },
            {
                new MockSimulations { PurchaseCancelled = true },
                "cancelled gems_small"
            },
            {
                new MockSimulations { ConsumeFailing = true },
                "consume failed 0"
            },
            {
                new MockSimulations { RequestPendingFailing = true },
                "pending failed 0"
            },
            {
                new MockSimulations { RequestProductsFailing = true },
                "products failed 0"
            },
        };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switched_on_failure_is_answered_to_its_request(
        MockSimulations switches,
        string answer
    )
    {
        Request("gems_small");
        NativeWrapperMock.SetMockSimulations(switches);

        if (switches.RequestPendingFailing)
            _run.Payment.RequestPendingPurchases(true);
        else if (switches.RequestProductsFailing)
            _run.Payment.RequestProducts(["gems_small"]);
        else
        {
            _run.Payment.Purchase(Buyable("gems_small"));
            _run.Settle();
            if (_callbacks.Calls[^1].StartsWith("submitted", StringComparison.Ordinal))
                _run.Payment.Consume(_callbacks.Purchases[^1]);
        }
        _run.Settle();

        Assert.Equal(answer, _callbacks.Calls[^1]);
    }

    [Fact]
    public void Connecting_again_succeeds_with_the_same_settings_and_fails_with_others()
    {
        _run.Payment.Connect(Config with { });
        _run.Until(() => _callbacks.Calls.Count == 1);
        _run.Payment.Connect(Config with { WorldId = "world-2" });
        _run.Payment.Disconnect();
        _run.Settle();
        _run.Payment.Connect(Config with { Market = "" });
        NativeWrapperMock.SetMockSimulations(new MockSimulations { ConnectFailing = true });
        _run.Payment.Connect(Config);

        Assert.Equal(
            ["connected", "connect failed 21", "connect failed 10", "connect failed 0"],
            _callbacks.Calls
        );
        Assert.False(_run.Payment.IsConnected());
        Assert.StartsWith(
            NativeWrapperMock.MOCK_PAYMENT_SESSION_TRACKING_ID_PREFIX,
            _run.Payment.CreateSessionTrackingId(),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void A_damaged_ledger_is_kept_aside_reported_and_the_store_goes_on()
    {
        PlayerPreferences.SetString(
            NativeWrapperMock.PLAYER_PREFS_PENDING_PURCHASE_ID,
            "{\"Ids\":["
        );

        _run.Payment.RequestPendingPurchases(false);

        Assert.Equal(["pending "], _callbacks.Calls);
        Assert.Equal(
            "{\"Ids\":[",
            PlayerPreferences.GetString(
                NativeWrapperMock.PLAYER_PREFS_PENDING_PURCHASE_ID + PendingPurchases.DamagedSuffix
            )
        );
        Assert.Contains(
            NativeWrapperMock.PLAYER_PREFS_PENDING_PURCHASE_ID,
            Assert.Single(_run.LoggedErrors),
            StringComparison.Ordinal
        );
        _run.LoggedErrors.Clear();
    }

    public void Dispose()
    {
        Assert.Empty(_run.LoggedErrors);
        _run.Dispose();
        _folder.Dispose();
    }

    private StoreRun Start(bool connect)
    {
        var run = new StoreRun(_folder.File);
        _callbacks = new RecordingPaymentCallbacks();
        run.Payment.Initialize(_callbacks);
        run.Until(() => _callbacks.Calls.Count == 1);
        if (connect)
        {
            run.Payment.Connect(Config);
            run.Until(() => _callbacks.Calls.Count == 2);
            Assert.Equal(["initialized", "connected"], _callbacks.Calls);
        }
        _callbacks.Calls.Clear();
        _callbacks.Purchases.Clear();
        return run;
    }

    private void Request(params string[] ids)
    {
        _callbacks.Products.Clear();
        _run.Payment.RequestProducts([.. ids]);
        _run.Until(() =>
            _callbacks.Calls.Count > 0
            && _callbacks.Calls[^1].StartsWith("products", StringComparison.Ordinal)
        );
    }

    private void Buy(string id)
    {
        var before = _callbacks.Calls.Count;
        _run.Payment.Purchase(Buyable(id));
        _run.Until(() => _callbacks.Calls.Count > before);
    }

    internal static PaymentPurchase Buyable(string id) =>
        new(
            PaymentServiceTests.Product(id),
            "signature",
            PaymentPurchase.FEATURE_MAIN_TYPE_PREMIUM,
            "gems"
        );
}
