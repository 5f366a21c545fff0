/*
 * Checks how TrackingDataCollector turns zone events into backend tracking events. A zone event
 * isn't sent when it is heard: it waits until an ExecutedZoneActionEvent supplies the time and the
 * action's description, and only then goes through the emitter to the hub, where the constructor's
 * subscription gathers it. The tests therefore publish zone events first and call Executed
 * afterwards.
 */
using Brindor.Game.Tests.Zone;
using Brindor.Game.Tracking.Collector;
using Brindor.Game.Tracking.Emitter;
using Brindor.Game.Tracking.Events;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tracking;

public sealed class TrackingDataCollectorTests : ZoneFixture
{
    /// <summary>
    /// UTC, with differing parts, so that a swapped or shifted field shows in the expected
    /// "2026-01-02T03:04:05Z".
    /// </summary>
    private static readonly DateTime First = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private static readonly DateTime Second = First.AddMinutes(1);

    private readonly List<TrackingEvent> _backend = [];
    private readonly TrackingDataCollector _collector;

    public TrackingDataCollectorTests()
    {
        // The name tables and the running zone come first, because the emitter is built from the
        // stage, player and design of that zone.
        AnalyticsZone.LoadNameTables();
        Service.StartZoneSimulation(AnalyticsZone.WithLevel(NewZone()), ViewDesign);
        Hub.Subscribe<IBackendTrackingEvent>(heard => _backend.Add((TrackingEvent)heard), this);
        _collector = new TrackingDataCollector(
            Hub,
            new TrackingEventEmitter(Info.Stage!, Info.Player!, Info.GameDesign!, Hub),
            (IZoneLocator)Info.Stage!
        );
        _collector.SetupAllListeners();
    }

    [Fact]
    public void Zone_events_wait_for_the_next_executed_action_and_take_its_time_and_description()
    {
        Hub.Publish(new ZoneItemAddedOrRemovedEvent(Key.Energy, 3));
        Hub.Publish(new ZoneItemAddedOrRemovedEvent(Key.Worker, -2));
        // Nothing may leave before an action has been executed.
        Assert.Empty(_backend);

        Executed(First);
        // Finds nothing left waiting. Were the pairs kept after the first action, there would be
        // four events, two of them with the later time.
        Executed(Second);

        // The sign chooses the event and is then dropped: +3 is a receive of 3, -2 a spend of 2.
        Assert.Equal(
            [("resource-receive", "3"), ("resource-spend", "2")],
            _backend.Select(sent => (sent.EventName, $"{sent.Payload["amount"]}"))
        );
        Assert.All(
            _backend,
            sent => Assert.Equal("2026-01-02T03:04:05Z", sent.Context["created_at"])
        );
        Assert.All(_backend, sent => Assert.Equal("collect-Energy", sent.Payload["action"]));
    }

    /// <summary>
    /// A null name means that no event is expected. Currency is reported only when it grows, while
    /// an energy change from 7 to 7 and an item change of 0 still count as a receive of 0. A
    /// building step equal to its maximum is "complete"; 2 of 3 is "build".
    /// </summary>
    public static TheoryData<object, string?, string?> PairedEvents =>
        new()
        {
            { Currency(5), "resource-receive", "[resource_name, HardCurrency]" },
            { Currency(-5), null, null },
            { Currency(0), null, null },
            { new ZoneEnergyChangedEvent(7, 7), "resource-receive", "[amount, 0]" },
            { new ZoneItemAddedOrRemovedEvent(Key.Worker, 0), "resource-receive", "[amount, 0]" },
            { Step(3, 3), "build", "[action, complete], [stage, 3]" },
            { Step(2, 3), "build", "[action, build], [stage, 2]" },
        };

    [Theory]
    [MemberData(nameof(PairedEvents))]
    public void Each_zone_event_becomes_its_backend_event_or_none(
        object zoneEvent,
        string? name,
        string? part
    )
    {
        PublishBoxed(zoneEvent);
        Executed(First);

        if (name is null)
        {
            Assert.Empty(_backend);
            return;
        }
        var sent = Assert.Single(_backend);
        Assert.Equal(name, sent.EventName);
        // Compares with a piece of the event's text form, so a row names only the entries it cares
        // about, in the order they are written.
        Assert.Contains(part!, sent.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Unsubscribing_drops_the_listeners_and_the_waiting_pairs()
    {
        Hub.Publish(new ZoneItemAddedOrRemovedEvent(Key.Energy, 3));
        // The first event is already waiting and the second comes after the listeners are gone;
        // the executed action must bring out neither.
        _collector.UnsubscribeFromAllEvents();
        Hub.Publish(new ZoneItemAddedOrRemovedEvent(Key.Energy, 4));
        Executed(First);

        Assert.Empty(_backend);
    }

    private void Executed(DateTime time) =>
        Hub.Publish(
            new ExecutedZoneActionEvent(
                new ZoneCollectAction { ZoneType = Key.Energy, ExecutionTime = time }
            )
        );

    /// <summary>
    /// The rows hold their events as object, while Publish goes by the static type of its argument.
    /// Each case restores the type so that the collector's listeners hear it.
    /// </summary>
    private void PublishBoxed(object zoneEvent)
    {
        switch (zoneEvent)
        {
            case ZoneCurrencyChangedEvent currency:
                Hub.Publish(currency);
                break;
            case ZoneEnergyChangedEvent energy:
                Hub.Publish(energy);
                break;
            case ZoneItemAddedOrRemovedEvent item:
                Hub.Publish(item);
                break;
            case ZoneBuildingStepIncreasedEvent step:
                Hub.Publish(step);
                break;
            default:
                // A new kind of row without a case here fails with this message, where publishing
                // nothing would let a row that expects no event pass.
                throw new ArgumentException($"No case for {zoneEvent}", nameof(zoneEvent));
        }
    }

    /// <summary>
    /// The new value follows from a balance of 10, so a delta of -5 gives 5 and value and delta
    /// agree.
    /// </summary>
    private static ZoneCurrencyChangedEvent Currency(int delta) =>
        new() { NewCurrencyValue = new ZoneIntData(Key.HardCurrency, 10 + delta), Delta = delta };

    private static ZoneBuildingStepIncreasedEvent Step(int current, int maximum) =>
        new(new EntityId(5), Key.SweetShop, current, maximum);
}
