using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Processes;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State.Events;
using ITimeProvider = Brindor.Modules.Services.TimeProvider.ITimeProvider;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Notifications.InGame;

/// <summary>Holds notices back while the player is not exploring the world.</summary>
public interface INotificationService
{
    void StartQueueingMessages();

    void StopQueueingMessages();
}

/// <summary>
/// Announces in the HUD what is ready: a finished production, a finished construction, an order that can now be
/// completed, a collection piece found. While queueing, notices wait and come out in their order once queueing stops.
/// </summary>
public sealed class NotificationService
    : BaseService<NotificationService.NotificationServiceState>,
        INotificationService
{
    public const string ReadyToCollectKey = "readyToCollect";
    public const string ReadyToInaugurateKey = "readyToInaugurate";
    public const string OrderReadyToCompleteKey = "orderReadyToComplete";
    public const string CollectionPieceFoundKey = "collectionPieceFound";

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    protected override void StartService()
    {
        var hub = MessageHub;
        hub.Subscribe<ProductionFinishedEvent>(
            finished => OnProductionFinished(finished.EntityId, finished.Good, finished.Skipped),
            this
        );
        hub.Subscribe<ConstructionFinishedEvent>(
            finished => OnConstructionFinished(finished.Building, finished.Skipped),
            this
        );
        hub.Subscribe<ZoneLootCollectedEvent>(collected => Withdraw(collected.EntityId), this);
        hub.Subscribe<ZoneStorageChangedEvent>(_ => RecheckOrderBoard(), this);
        hub.Subscribe<ZoneItemAddedOrRemovedEvent>(
            added => OnItemAdded(added.ResourceType, added.Amount),
            this
        );
        hub.Subscribe<ZoneOrderAddedToBoardEvent>(OnOrderAdded, this);
        hub.Subscribe<ZoneOrderDeleteAction>(_ => RecheckOrderBoard(), this);
        hub.Subscribe<TaskBoardSkipTimerExpiredEvent>(_ => RecheckOrderBoard(), this);
        State.IsOrderReady = OrderBoard().IsAnyOrderFulfilled(Now());
    }

    protected override void StopService() => MessageHub.UnsubscribeAll(this);

    public void StartQueueingMessages()
    {
        if (!IsActive || State.QueueOn)
            return;
        State.QueueOn = true;
        MessageHub.Publish(new NoticesHeldEvent(true));
    }

    public void StopQueueingMessages()
    {
        if (!IsActive)
            return;
        var wasHeld = State.QueueOn;
        State.QueueOn = false;
        var hub = MessageHub;
        if (wasHeld)
            hub.Publish(new NoticesHeldEvent(false));
        while (State.NotificationQueue.TryDequeue(out var notice))
        {
            // Orders delivered while the notice waited leave nothing to announce.
            if (IsOrderNotice(notice) && !OrderBoard().IsAnyOrderFulfilled(Now()))
                continue;
            hub.Publish(notice);
        }
    }

    /// <summary>A production ended; a resource factory's notice guides to the factory, any other to the good.</summary>
    public void OnProductionFinished(EntityId building, Key good, bool skipped)
    {
        if (skipped)
            return;
        var buildingType = Stage().ZoneType.Get(building);
        Announce(
            new ShowNotificationSliderEvent(
                good,
                buildingType.HasArchetypeType(ZoneArchetype.ResourceFactoryType)
                    ? buildingType
                    : good,
                1,
                null,
                ReadyToCollectKey
            )
            {
                Source = building,
            }
        );
    }

    /// <summary>What was ready at <paramref name="source"/> is collected: a notice still waiting for it goes.</summary>
    public void Withdraw(EntityId source)
    {
        if (!source.IsValid || State.NotificationQueue.All(notice => notice.Source != source))
            return;
        var kept = State.NotificationQueue.Where(notice => notice.Source != source).ToList();
        State.NotificationQueue.Clear();
        foreach (var notice in kept)
            State.NotificationQueue.Enqueue(notice);
    }

    /// <summary>A piece of a collection came in: the notice says so, and a press leads to the collection board.</summary>
    public void OnItemAdded(Key item, int amount)
    {
        if (
            amount > 0
            && InfoService.GameDesign?.Collections.Any(collection =>
                collection.RequiredResource?.Contains(item) == true
            ) == true
        )
            CreateNotification(item, amount, CollectionPieceFoundKey, Key.CollectionQuests);
    }

    public void OnConstructionFinished(Key building, bool skipped)
    {
        if (!skipped)
            CreateNotification(building, 0, ReadyToInaugurateKey, Key.None);
    }

    /// <summary>The order board may have changed; only a change to some completable order is announced.</summary>
    public void RecheckOrderBoard()
    {
        var fulfilled = OrderBoard().IsAnyOrderFulfilled(Now());
        if (fulfilled == State.IsOrderReady)
            return;
        State.IsOrderReady = fulfilled;
        if (fulfilled)
            CreateOrderNotification();
    }

    public void CreateNotification(Key key, int amount, string messageKey, Key guidanceTarget) =>
        Announce(new ShowNotificationSliderEvent(key, guidanceTarget, amount, null, messageKey));

    private void Announce(ShowNotificationSliderEvent notice)
    {
        if (State.QueueOn)
            State.NotificationQueue.Enqueue(notice);
        else
            MessageHub.Publish(notice);
    }

    private void OnOrderAdded(ZoneOrderAddedToBoardEvent added)
    {
        if (!OrderBoard().IsOrderFulfillable(added.SlotIndex, Now()))
            return;
        State.IsOrderReady = true;
        CreateOrderNotification();
    }

    private void CreateOrderNotification()
    {
        // One waiting order notice says all there is to say once the player is back in the world.
        if (State.QueueOn && State.NotificationQueue.Any(IsOrderNotice))
            return;
        CreateNotification(Key.Orderboard, 0, OrderReadyToCompleteKey, Key.None);
    }

    private static bool IsOrderNotice(ShowNotificationSliderEvent notice) =>
        notice.MessageKey == OrderReadyToCompleteKey;

    private IZoneOrderBoardDataProvider OrderBoard() => Stage().OrderBoard;

    private ZoneSimulation.Simulation.IZoneStageDataProvider Stage() =>
        InfoService.Stage ?? throw new InvalidOperationException("Notices need a running zone");

    private DateTime Now() => TimeProvider.GetDateTimeNow();

    /// <summary>Whether notices wait, the waiting ones, and whether an order could be completed.</summary>
    public sealed class NotificationServiceState : IServiceData
    {
        public bool QueueOn { get; set; }

        public Queue<ShowNotificationSliderEvent> NotificationQueue { get; } = new();

        public bool IsOrderReady { get; set; }
    }
}
