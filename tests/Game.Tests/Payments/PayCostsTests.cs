/*
 * Drives ItemDeductionService through whole payments and checks the order of everything they
 * cause. The constructor wires the service to the fixture's player info and hub and to test
 * popups, overlays and guidance that share one journal; Pay starts a payment whose callbacks write
 * to that journal too. A test then answers as the player would, by invoking the callbacks kept in
 * the popup data or by publishing hub events, and compares the journal, so a missing, extra or
 * reordered step fails. Both services are started before the first Pay and stopped in Dispose.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.AppFlow.Payments;
using Brindor.Game.Payments;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Overlays;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Payments;

/// <summary>Payments of a new player of the shipped design (50 coins, 20 gems, no wood), answered through the popups.</summary>
public sealed class PayCostsTests : ShippedWorldFixture
{
    /// <summary>
    /// Goes into each payment as its entity and comes back as the 77 in the expected overlay lines.
    /// </summary>
    private static readonly EntityId Bakery = new(77);

    private readonly List<string> _journal = [];
    private readonly TestPopups _popups;
    private readonly TimedTaskService _tasks = new();
    private readonly ItemDeductionService _payments;
    private readonly SceneObject _anchor;

    public PayCostsTests()
    {
        _popups = new TestPopups(_journal);
        _anchor = new SceneObject("Bakery");
        // The task service gets its clock and its ticks before it starts, and it runs before the
        // payment service that receives it is started.
        TemplateInjector.Fill(_tasks, Time);
        TemplateInjector.Fill(_tasks, Ticks);
        _tasks.Start();
        _payments = TemplateInjector.Fill(
            new ItemDeductionService(),
            Info,
            Hub,
            _popups,
            _tasks,
            new TestPaymentOverlays(_journal),
            new TestGuidance(_journal)
        );
        _payments.Start();
        // Notices travel over the hub and not through a popup. Writing them to the journal puts
        // them in order with the popup lines.
        Hub.Subscribe<ShowNotificationTextEvent>(note => _journal.Add($"notice {note.Text}"), this);
    }

    /// <summary>
    /// Each row holds the costs and the full journal they must lead to. In the first row the player
    /// needs 10 coins and no wood: the zero cost blocks nothing, although the player has no wood,
    /// and it is absent from the CostViewData of the overlay line.
    /// </summary>
    public static TheoryData<ZoneIntData[], string[]> PaidAtOnce =>
        new()
        {
            {
                [new(Key.SoftCurrency, 10), new(Key.Wood, 0)],
                [
                    "paid False",
                    "held back",
                    $"overlay DeductionFeedback 77 {new CostViewData(new(Key.SoftCurrency, 10))}",
                ]
            },
            // Nothing to pay shows no feedback and never asks the caller to hold it back.
            { [], ["paid False"] },
            { [new(Key.Wood, 0)], ["paid False"] },
        };

    [Theory]
    [MemberData(nameof(PaidAtOnce))]
    public void Costs_the_player_has_are_paid_at_once_without_premium_currency(
        ZoneIntData[] costs,
        string[] expected
    )
    {
        Pay(
            costs,
            data =>
                data with
                {
                    BlockFeedbackActivity = activity =>
                    {
                        _journal.Add("held back");
                        // Completing the activity is what releases the overlay. If it were only
                        // kept, the journal would stop at "held back".
                        activity.Complete();
                    },
                }
        );

        Assert.Equal(expected, _journal);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_premium_price_asks_for_confirmation_and_pays_or_aborts_as_the_player_answers()
    {
        Pay([new(Key.HardCurrency, 5)]);
        _popups.Confirmation!.CancelAction();
        Pay([new(Key.HardCurrency, 5)]);
        // The second payment brings its own popup data, and closing the first confirmation set the
        // property to null, so Confirmation is read again here and not kept in a local.
        _popups.Confirmation!.ConfirmAction();

        // The paid flag is False although the price is in premium currency. It is True in the wood
        // test below, where premium currency replaces items the player lacks.
        Assert.Equal(
            [
                "open confirmation",
                "close confirmation",
                "aborted",
                "open confirmation",
                "close confirmation",
                "paid False",
                $"overlay DeductionFeedback 77 {new CostViewData(new(Key.HardCurrency, 5))}",
            ],
            _journal
        );
        // A confirmed price of 5 leaves the 20 gems untouched: the service reports the decision
        // through the callback, and the callback used here only writes a line. Taking the amount
        // away is the caller's part.
        Assert.Equal(20, Info.Player!.HardCurrency.GetAmount());
    }

    [Fact]
    public void Too_little_premium_currency_at_confirmation_tells_the_player_and_aborts()
    {
        // 50 is more than the 20 gems the player owns, yet the confirmation still opens. The
        // amount is judged after ConfirmAction, which is why the notice follows the close.
        Pay([new(Key.HardCurrency, 50)]);
        _popups.Confirmation!.ConfirmAction();

        Assert.Equal(
            ["open confirmation", "close confirmation", "notice notEnoughHardCurrency", "aborted"],
            _journal
        );
    }

    [Fact]
    public void A_shortfall_is_offered_for_premium_currency_and_a_cancelled_confirmation_returns_to_the_offer()
    {
        Pay([new(Key.Wood, 5)]);
        var offer = _popups.MissingResources!;
        // The player owns no wood, so the whole cost of 5 is missing.
        Assert.Equal(5, offer.DeductionInfo.Infos[0].MissingAmount);

        offer.CallbackOnPremiumClicked!(null!);
        _popups.Confirmation!.CancelAction();
        // Cancelling the confirmation leaves the offer open. Closing it would have set
        // MissingResources to null, so finding the same object proves it was neither closed nor
        // opened anew, and its callback can be used a second time.
        Assert.Same(offer, _popups.MissingResources);
        offer.CallbackOnPremiumClicked!(null!);
        _popups.Confirmation!.ConfirmAction();

        Assert.Equal(
            [
                "open missing resources",
                "open confirmation",
                "close confirmation",
                "open confirmation",
                "close confirmation",
                "close missing resources",
                "paid True",
                $"overlay DeductionFeedback 77 {new CostViewData(new(Key.Wood, 5))}",
            ],
            _journal
        );
    }

    [Fact]
    public void Premium_currency_next_to_missing_items_cannot_be_paid_and_the_offer_can_still_be_declined()
    {
        // The price itself holds a gem beside the 5 missing wood. Confirming such a mix ends in
        // the notice and not in a payment, although the player owns 20 gems.
        Pay([new(Key.HardCurrency, 1), new(Key.Wood, 5)]);
        _popups.MissingResources!.CallbackOnPremiumClicked!(null!);
        _popups.Confirmation!.ConfirmAction();
        // The offer outlives the failed confirmation: MissingResources is still set here, and its
        // close is the last line of the journal.
        _popups.MissingResources!.CallbackOnCancel!();

        Assert.Equal(
            [
                "open missing resources",
                "open confirmation",
                "close confirmation",
                "notice notEnoughHardCurrency",
                "aborted",
                "close missing resources",
            ],
            _journal
        );
    }

    [Fact]
    public void Skipping_the_offer_goes_straight_to_the_confirmation_whose_cancel_aborts()
    {
        // With the flag set no offer is opened, so a cancelled confirmation has no screen to
        // return to and ends the payment.
        Pay([new(Key.Wood, 5)], data => data with { SkipMissingResourcesScreen = true });
        _popups.Confirmation!.CancelAction();

        Assert.Equal(["open confirmation", "close confirmation", "aborted"], _journal);
    }

    [Fact]
    public void An_item_premium_currency_cannot_buy_leads_to_its_building_and_aborts_the_payment()
    {
        Pay(
            [new(Key.GoldenLeaf, 1)],
            data =>
                data with
                {
                    OnPlayerMissingBuildingAction = () => _journal.Add("missing building"),
                }
        );
        // Accepting the guidance still ends the payment as aborted, because the player leaves to
        // get the item and nothing has been paid.
        _popups.MissingBuilding!.CallbackOnShowMe!();

        Assert.Equal(
            [
                "open missing building GoldenLeaf",
                "missing building",
                "guide to GoldenLeaf",
                "aborted",
                "close missing building",
            ],
            _journal
        );
    }

    [Fact]
    public void The_back_key_declines_and_a_passed_time_out_abandons_the_question()
    {
        Pay([new(Key.GoldenLeaf, 1)]);
        Hub.Publish(new AndroidBackButtonPressedEvent());
        // The time-out is the present moment, so it is due at the next check of the timed tasks,
        // and the steps that follow give that check a chance to run. No popup callback is invoked
        // in either payment.
        Pay([new(Key.Wood, 5)], data => data with { TimeOut = Time.GetDateTimeNow() });
        Step(10);

        Assert.Equal(
            [
                "open missing building GoldenLeaf",
                "aborted",
                "close missing building",
                "open missing resources",
                "aborted",
                "close missing resources",
            ],
            _journal
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void Closing_the_skip_timer_screen_ends_the_payment_with_neither_answer()
    {
        Pay([new(Key.Wood, 5)]);
        _popups.MissingResources!.CallbackOnPremiumClicked!(null!);
        Hub.Publish(new SkipTimerViewClosedEvent());
        // The second event finds no question open and must change nothing. A repeated reaction
        // would be seen, because CloseConfirmationPopUp writes a line even when no confirmation is
        // open.
        Hub.Publish(new SkipTimerViewClosedEvent());

        Assert.Equal(
            [
                "open missing resources",
                "open confirmation",
                "close confirmation",
                "close missing resources",
            ],
            _journal
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_destroyed_anchor_shows_no_feedback()
    {
        // A step runs between destroying the anchor and paying, so the payment begins with an
        // anchor that is already gone. The player still pays; just the overlay is left out.
        SceneObject.Destroy(_anchor);
        Step();

        Pay([new(Key.SoftCurrency, 10)]);

        Assert.Equal(["paid False"], _journal);
    }

    [Fact]
    public void A_caller_holding_the_feedback_back_sees_it_only_once_it_lets_go()
    {
        IStateChartDoActivity? held = null;
        Pay(
            [new(Key.SoftCurrency, 10)],
            data => data with { BlockFeedbackActivity = a => held = a }
        );
        Assert.Equal(["paid False"], _journal);

        held!.Complete();

        Assert.Equal(2, _journal.Count);
        Assert.StartsWith("overlay DeductionFeedback", _journal[1]);
    }

    /// <summary>
    /// Starts a payment on fresh data whose callbacks write to the journal. The change function
    /// gets that data and returns the version to use, normally a copy made with "with"; without a
    /// function, or if it returns null, the data is used as built.
    /// </summary>
    private void Pay(ZoneIntData[] costs, Func<DeductionData, DeductionData>? change = null)
    {
        var data = new DeductionData
        {
            Costs = [.. costs],
            OnPlayerExecuteDeductionAction = useHardCurrency =>
                _journal.Add($"paid {useHardCurrency}"),
            OnPlayerAbortDeductionAction = () => _journal.Add("aborted"),
            DeductionFeedbackPosition = _anchor.Transform,
            EntityId = Bakery,
        };
        _payments.Deduct(change?.Invoke(data) ?? data);
    }

    public override void Dispose()
    {
        // Stops in the reverse order of starting, since the payment service uses the task service.
        // The base comes last because the hub and clock that both were given belong to the
        // fixture.
        _payments.Stop();
        _tasks.Stop();
        base.Dispose();
    }
}
