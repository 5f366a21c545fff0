/*
 * Checks when the in-game notification service shows a notice and what the notice holds.
 * Construction, production and order news reaches the service by direct call or over the hub, and
 * it answers with ShowNotificationSliderEvent, which the constructor collects in _shown. Between
 * StartQueueingMessages and StopQueueingMessages notices are held back, then released in order.
 * The zone's shop and workshop differ in type so that both ways of choosing a guide target are
 * covered.
 */
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Processes;
using Brindor.Game.Tests.Zone;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Notifications;

public sealed class NotificationServiceTests : ZoneFixture
{
    private static readonly EntityId Factory = new(901);
    private static readonly EntityId Workshop = new(902);

    private readonly List<ShowNotificationSliderEvent> _shown = [];
    private readonly NotificationService _notices;
    /// <summary>
    /// Kept so that a test can change the order slots while the simulation and the service are
    /// running.
    /// </summary>
    private readonly ZoneContainer _zone;

    public NotificationServiceTests()
    {
        // Puts SweetShop among the resource factories and leaves Worker out; the production test
        // rests on this difference.
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [] },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.ResourceFactoryType,
                    Keys = [Key.SweetShop],
                },
            ],
        }.Initialize();
        var zone = _zone = NewZone();
        // Two orders that ask for nothing, so either can be delivered at once.
        zone.State!.Player.OrderSlots.AddRange([
            new ZoneOrderBoardSlotState { OrderConfigData = new() { Stacks = [] } },
            new ZoneOrderBoardSlotState { OrderConfigData = new() { Stacks = [] } },
        ]);
        zone.State!.Stages[0]
            .ZoneTypeData.AddRange([
                new ZoneTypeState { EntityId = Factory, ZoneType = Key.SweetShop },
                new ZoneTypeState { EntityId = Workshop, ZoneType = Key.Worker },
            ]);
        Service.StartZoneSimulation(zone, ViewDesign);
        // Subscribed before the service starts, so a notice sent during its start would be seen
        // too.
        Hub.Subscribe<ShowNotificationSliderEvent>(_shown.Add, this);
        _notices = TemplateInjector.Fill(new NotificationService(), Hub, Info, Time);
        _notices.Start();
    }

    [Fact]
    public void A_finished_construction_on_the_hub_shows_its_notice_unless_it_was_skipped()
    {
        // Skipped comes first, so the single notice below must stem from the second event.
        Hub.Publish(new ConstructionFinishedEvent(Workshop, Key.Worker, Skipped: true));
        Hub.Publish(new ConstructionFinishedEvent(Factory, Key.SweetShop, Skipped: false));

        var notice = Assert.Single(_shown);
        Assert.Equal(Key.SweetShop, notice.Key);
        // Spelled out here, while the queueing test uses ReadyToInaugurateKey, so a change to the
        // constant's value is noticed.
        Assert.Equal("readyToInaugurate", notice.MessageKey);
    }

    [Fact]
    public void Notices_wait_while_queueing_and_come_out_in_their_order_when_it_stops()
    {
        _notices.StartQueueingMessages();
        _notices.OnConstructionFinished(Key.SweetShop, skipped: false);
        // A skipped construction is dropped on arrival and does not turn up when the queue is
        // released.
        _notices.OnConstructionFinished(Key.Orderboard, skipped: true);
        _notices.CreateNotification(Key.Energy, 2, "message", Key.None);
        _notices.OnConstructionFinished(Key.Worker, skipped: false);
        Assert.Empty(_shown);

        _notices.StopQueueingMessages();
        // Sent after queueing has ended, so it is shown directly and lands behind the three
        // released notices.
        _notices.OnConstructionFinished(Key.HardCurrency, skipped: false);

        Assert.Equal(
            [Key.SweetShop, Key.Energy, Key.Worker, Key.HardCurrency],
            _shown.Select(notice => notice.Key)
        );
        Assert.Equal(
            new ShowNotificationSliderEvent(
                Key.SweetShop,
                Key.None,
                0,
                null,
                NotificationService.ReadyToInaugurateKey
            ),
            _shown[0]
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_stopped_service_drops_its_queue_and_starts_again_unqueued()
    {
        _notices.StartQueueingMessages();
        _notices.OnConstructionFinished(Key.SweetShop, skipped: false);
        _notices.Stop();
        // The service is stopped here: ending the queueing must not bring out the SweetShop
        // notice, and the queueing begun on the next line must not outlast Start. Otherwise the
        // Worker notice would be held back or would not be alone.
        _notices.StopQueueingMessages();
        _notices.StartQueueingMessages();
        _notices.Start();
        _notices.OnConstructionFinished(Key.Worker, skipped: false);

        Assert.Equal([Key.Worker], _shown.Select(notice => notice.Key));
    }

    [Fact]
    public void A_finished_production_guides_to_a_resource_factory_or_else_to_its_good()
    {
        // The factory is a SweetShop, a mapped resource factory, so the notice points to
        // SweetShop. The workshop is a Worker, which is not mapped, so its notice points to the
        // good itself, Energy. The skipped third call adds nothing.
        _notices.OnProductionFinished(Factory, Key.Energy, skipped: false);
        _notices.OnProductionFinished(Workshop, Key.Energy, skipped: false);
        _notices.OnProductionFinished(Workshop, Key.Energy, skipped: true);

        Assert.Equal(
            [
                new ShowNotificationSliderEvent(
                    Key.Energy,
                    Key.SweetShop,
                    1,
                    null,
                    NotificationService.ReadyToCollectKey
                )
                {
                    // Source is set outside the constructor arguments but still counts in the
                    // comparison, so the notice must name the entity that produced the good.
                    Source = Factory,
                },
                new ShowNotificationSliderEvent(
                    Key.Energy,
                    Key.Energy,
                    1,
                    null,
                    NotificationService.ReadyToCollectKey
                )
                {
                    Source = Workshop,
                },
            ],
            _shown
        );
    }

    [Fact]
    public void An_order_board_without_a_completable_order_announces_nothing()
    {
        // Both empty orders are on the board, but no order event has been published, and a recheck
        // by itself is expected to show nothing.
        _notices.RecheckOrderBoard();

        Assert.Empty(_shown);
    }

    [Fact]
    public void Order_notices_that_wait_come_out_once_and_not_at_all_once_nothing_can_be_delivered()
    {
        _notices.StartQueueingMessages();
        // Two orders are added while notices wait, yet one notice comes out: order news is merged,
        // unlike construction notices.
        Hub.Publish(new ZoneOrderAddedToBoardEvent(new(), 0));
        Hub.Publish(new ZoneOrderAddedToBoardEvent(new(), 1));
        _notices.StopQueueingMessages();

        Assert.Equal(
            [NotificationService.OrderReadyToCompleteKey],
            _shown.Select(notice => notice.MessageKey)
        );

        _shown.Clear();
        _notices.StartQueueingMessages();
        Hub.Publish(new ZoneOrderAddedToBoardEvent(new(), 0));
        _notices.OnConstructionFinished(Key.Worker, skipped: false);
        // Whether an order can be delivered is decided at release, not on arrival. With the slots
        // gone the waiting order notice is dropped, while the construction notice queued after it
        // still appears.
        _zone.State!.Player.OrderSlots.Clear();
        _notices.StopQueueingMessages();

        Assert.Equal([Key.Worker], _shown.Select(notice => notice.Key));
    }
}
