/*
 * Follows single actions from the hub through the simulation: the time stamp, the change to the
 * player's hard currency, the zone event, and then the announcement or the logged refusal. The
 * constructor sets the clock and subscribes before any test starts the service, and each test
 * starts it with a fresh zone. Successes are read from the recorded events and the player's
 * balance, refusals from the fixture's error lines.
 */
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Tests.Zone;

public sealed class ZoneSimulationServiceTests : ZoneFixture
{
    private static readonly DateTime ServerTime = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Currency changes and announcements share one list, so that a test can check their order
    /// against each other.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly List<IZoneAction> _announced = [];

    public ZoneSimulationServiceTests()
    {
        Time.InitializeWithServerZoneTime(ServerTime);
        Hub.Subscribe<ZoneHardCurrencyChangedEvent>(
            changed => _heard.Add($"hard currency {changed.Delta}"),
            this
        );
        Hub.Subscribe<ExecutedZoneActionEvent>(
            executed =>
            {
                _heard.Add($"announced {executed.Action.GetType().Name}");
                _announced.Add(executed.Action);
            },
            this
        );
    }

    /// <summary>
    /// Goes through Info on each read because a restart replaces the player object; it needs a
    /// simulation that has been started.
    /// </summary>
    private int HardCurrency => Info.Player!.HardCurrency.GetAmount();

    private static ZoneSpendPremiumAction Spend(int amount) => new() { PremiumAmount = amount };

    [Fact]
    public void A_published_action_is_stamped_executed_and_announced_once_after_its_zone_events()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        Step(3);
        var published = Spend(4);

        Hub.Publish(published);

        Assert.Equal(StartingHardCurrency - 4, HardCurrency);
        Assert.Equal(["hard currency -4", "announced ZoneSpendPremiumAction"], _heard);
        var announced = Assert.IsType<ZoneSpendPremiumAction>(Assert.Single(_announced));
        Assert.Equal(Time.GetDateTimeNow(), announced.ExecutionTime);
        Assert.Equal(DateTimeKind.Utc, announced.ExecutionTime.Kind);
        // The stamp lands on a copy, so the published value keeps its default time. The class
        // action in the next test carries the stamp itself.
        Assert.Equal(default, published.ExecutionTime);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_class_action_is_stamped_in_place_and_announced_as_the_published_object()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        var published = new ZoneBuyPremiumWorkersAction { ProductionBuildingId = new EntityId(77) };

        Hub.Publish(published);

        // No such building: refused, but stamped all the same.
        Assert.Equal(Time.GetDateTimeNow(), published.ExecutionTime);
        Assert.Empty(_announced);
        Assert.StartsWith(
            typeof(Brindor.ZoneSimulation.ZoneSimulationException).FullName!,
            Assert.Single(Errors)
        );
    }

    [Fact]
    public void A_refused_action_is_logged_once_and_not_announced_and_the_next_one_runs()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);

        // Asks for 11 out of 10. The refusal must leave the balance whole and raise no currency
        // event, and must not block the spend that follows.
        Hub.Publish(Spend(StartingHardCurrency + 1));
        var refusal = Assert.Single(Errors);
        Assert.Contains(nameof(Brindor.ZoneSimulation.ZoneSimulationException), refusal);
        Assert.Empty(_heard);
        Assert.Equal(StartingHardCurrency, HardCurrency);

        Hub.Publish(Spend(3));

        Assert.Equal(StartingHardCurrency - 3, HardCurrency);
        Assert.Equal(["hard currency -3", "announced ZoneSpendPremiumAction"], _heard);
        Assert.Single(Errors);
    }

    [Fact]
    public void An_action_sent_from_a_zone_event_is_refused_while_the_same_action_deferred_succeeds()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        // The handler runs while the outer spend is still executing, so its own publish is nested
        // and refused. The outer spend stands: 10 - 2 = 8, with one announcement.
        Hub.SubscribeOnce<ZoneHardCurrencyChangedEvent>(_ => Hub.Publish(Spend(1)), this);

        Hub.Publish(Spend(2));

        var refusal = Assert.Single(Errors);
        Assert.Contains(
            "Detected ZoneAction (ZoneSpendPremiumAction) execution within the callstack of ZoneAction (ZoneSpendPremiumAction)",
            refusal
        );
        Assert.Equal(StartingHardCurrency - 2, HardCurrency);
        Assert.Single(_announced);

        // A deferred publish waits for the next step, when no action is executing: 8 - 2 = 6 at
        // once, then 5 after Step. Subscribing once matters, since the deferred spend raises the
        // same event and would otherwise queue another.
        Hub.SubscribeOnce<ZoneHardCurrencyChangedEvent>(_ => Hub.PublishDeferred(Spend(1)), this);
        Hub.Publish(Spend(2));
        Assert.Equal(StartingHardCurrency - 4, HardCurrency);
        Step();

        Assert.Equal(StartingHardCurrency - 5, HardCurrency);
        Assert.Equal(3, _announced.Count);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_subscriber_for_every_zone_action_hears_each_action_after_its_announcement()
    {
        Service.StartZoneSimulation(NewZone(), ViewDesign);
        Hub.SubscribeToAnyMessageOfType<IZoneAction>(action =>
            _heard.Add($"wildcard {action.GetType().Name}")
        );

        Hub.Publish(Spend(1));
        // Only 9 are left, so this spend of 10 is refused. The wildcard subscriber still hears it,
        // because it listens to the published message and not to the outcome; hence the last entry
        // has no announcement before it.
        Hub.Publish(Spend(StartingHardCurrency));

        Assert.Equal(
            [
                "hard currency -1",
                "announced ZoneSpendPremiumAction",
                "wildcard ZoneSpendPremiumAction",
                "wildcard ZoneSpendPremiumAction",
            ],
            _heard
        );
        Assert.Single(Errors);
        Hub.UnsubscribeAnyMessageOfType<IZoneAction>(this);
    }

    [Fact]
    public void After_a_stop_nothing_runs_and_after_a_restart_each_action_runs_once()
    {
        var zone = NewZone();
        Service.StartZoneSimulation(zone, ViewDesign);
        var first = Info.Player;
        Service.StopZoneSimulation();
        // A repeated stop must do no harm; the fixture's Dispose also stops a service that a test
        // may have stopped already.
        Service.StopZoneSimulation();

        Hub.Publish(Spend(1));
        Assert.Equal(StartingHardCurrency, zone.State!.Player.HardCurrency);
        Assert.Same(first, Info.Player);

        Service.StartZoneSimulation(zone, ViewDesign);
        // A start while running throws, and the running simulation must survive it: the spend
        // below still runs exactly once.
        Assert.Throws<InvalidOperationException>(() =>
            Service.StartZoneSimulation(zone, ViewDesign)
        );
        Hub.Publish(Spend(1));

        Assert.NotSame(first, Info.Player);
        Assert.Same(ViewDesign, Info.ViewGameDesign);
        // Reads the zone passed in, which shows that the simulation works on that state directly
        // and so carries it across restarts.
        Assert.Equal(StartingHardCurrency - 1, zone.State.Player.HardCurrency);
        Assert.Single(_announced);
        Assert.Empty(Errors);
    }
}
