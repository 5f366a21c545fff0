/*
 * Keeps one list, ProximityEntities, of the entities in the current bubble group, and registers or
 * unregisters their overlays through the overlay service. ShowBubble replaces the group, either
 * with a single premium entry or with the selected object and up to two neighbours found by a
 * distance search. A first tap on an object is only remembered; a second tap on it while it is in
 * the group confirms it, and the selection moves on at a tick. Hiding after a deselection waits
 * for a tick as well, so that showing a member of the same group can still cancel it. StartService
 * subscribes to the messages that drive all this.
 */
using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.World.Energy;

/// <summary>
/// Shows the cost bubbles of a selected collectable and of its two nearest collectable neighbours of the same unveil
/// group, moves the selection on to the next bubbled object when the player confirms one, and hides the other bubbles
/// once energy invested in one of them has yielded loot.
/// </summary>
public sealed class EnergyBubbleService
    : BaseService<EnergyBubbleService.ServiceState>,
        IEnergyBubbleService
{
    /// <summary>Neighbours strictly nearer than 7 world units get a bubble.</summary>
    public const float DefaultMaxSelectionDistanceSquared = 49f;

    /// <summary>
    /// Both tick handlers are kept in fields so that subscribing and unsubscribing pass the same
    /// delegate; a lambda written out at each call would be a different one.
    /// </summary>
    private readonly Action<float> _hideAllBubbleOverlays;
    private readonly Action<float> _changeSelectionOnNextTick;

    public EnergyBubbleService()
    {
        _hideAllBubbleOverlays = _ => HideAllBubbleOverlays();
        _changeSelectionOnNextTick = ChangeSelectionOnNextTick;
    }

    [field: Inject]
    public IGameWorldOverlayService GameWorldOverlayService { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>
    /// A squared distance, compared with Vector3.DistanceSquared to spare the root: for a reach of
    /// 10 units set it to 100.
    /// </summary>
    public float MaxSelectionDistanceSquared { get; set; } = DefaultMaxSelectionDistanceSquared;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>The loaded world objects by entity.</summary>
    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    /// <summary>What lives between start and stop.</summary>
    public sealed class ServiceState : IServiceData
    {
        /// <summary>
        /// The object last tapped or moved on to. A further tap on it is read as a confirmation, a
        /// tap on anything else only replaces it.
        /// </summary>
        public EntityId LastSelectedObject { get; set; } = EntityId.Invalid;
        /// <summary>
        /// Chosen at the confirmation and used up by ChangeSelectionOnNextTick; invalid when there
        /// is no neighbour to go to.
        /// </summary>
        public EntityId NextSelectedObject { get; set; } = EntityId.Invalid;
        public List<ProximityData> ProximityEntities { get; set; } = [];
        /// <summary>
        /// Entities with an interaction waiting. They are passed over as neighbours and get no
        /// overlay from ShowBubble.
        /// </summary>
        public List<EntityId> QueuedEntities { get; } = [];
    }

    protected override void StartService()
    {
        MessageHub.Subscribe<ZoneLootCollectedEvent>(OnCollectedEvent, this);
        MessageHub.Subscribe<WorldObjectDeselectedEvent>(
            e => OnWorldObjectDeselected(e.EntityId),
            this
        );
        MessageHub.Subscribe<ClickedOnWorldObjectEvent>(
            e =>
            {
                // A click on the object itself is not a tap on a price, so it withdraws a noted
                // one. The cost overlay's handler below leaves the note alone, because PriceTapped
                // is meant to be called before that message.
                _tappedNeighbour = EntityId.Invalid;
                SelectNextObjectIfSelectionConfirmed(e.ReferenceId);
            },
            this
        );
        MessageHub.Subscribe<CostOverlayItemClickedEvent>(
            e => SelectNextObjectIfSelectionConfirmed(e.EntityId),
            this
        );
    }

    protected override void StopService()
    {
        HideAllBubbleOverlays();
        TickProvider.Unsubscribe(_changeSelectionOnNextTick);
        MessageHub.UnsubscribeAll(this);
    }

    public void ShowEnergyBubbleOverlay(EntityId entityId) =>
        ShowBubble(entityId, GameWorldOverlayType.EnergyCost);

    public void ShowPremiumBubbleOverlay(EntityId entityId) =>
        ShowBubble(entityId, GameWorldOverlayType.PremiumCost);

    public void HideBubbleOverlay(EntityId entityId)
    {
        var index = IndexOf(entityId);
        if (index < 0)
            return;
        var entry = State.ProximityEntities[index];
        // Taken out of the list first, so HasBubble already answers false while the overlay is
        // being unregistered.
        State.ProximityEntities.RemoveAt(index);
        // The entry's own kind: a premium bubble must go as well as an energy one.
        GameWorldOverlayService.UnregisterOverlay(entityId, entry.OverlayType);
    }

    /// <summary>
    /// Returns the current group whatever entity is asked for, and searches around the given one
    /// only when the list is empty. The caller gets the live list itself, which
    /// HideAllBubbleOverlays empties in place, so copy it to keep it.
    /// </summary>
    public List<ProximityData> GetProximityData(EntityId entityId)
    {
        if (State.ProximityEntities.Count > 0)
            return State.ProximityEntities;
        State.ProximityEntities = GetClosestEntitiesByDistanceToEntity(entityId);
        return State.ProximityEntities;
    }

    /// <summary>
    /// Only for an entity in the current group; any other one throws, so check GetProximityData
    /// first when in doubt.
    /// </summary>
    public ProximityData GetProximityDataFor(EntityId entityId)
    {
        var index = IndexOf(entityId);
        return index >= 0
            ? State.ProximityEntities[index]
            : throw new InvalidOperationException("Unknown entityId");
    }

    public void InteractionQueuedOn(EntityId entityId)
    {
        // An entity is held at most once, so a single abort removes it however often it was
        // queued.
        if (!State.QueuedEntities.Contains(entityId))
            State.QueuedEntities.Add(entityId);
    }

    public void InteractionAbortedOn(EntityId entityId) => State.QueuedEntities.Remove(entityId);

    private void ShowBubble(EntityId entityId, GameWorldOverlayType overlayType)
    {
        if (HasBubble(entityId))
        {
            // The group is already up; a hide-all pending from a deselection in this frame must not take it away.
            TickProvider.Unsubscribe(_hideAllBubbleOverlays);
            return;
        }
        // The old group has to go before the switch below, since GetProximityData would otherwise
        // return it instead of searching around the new entity.
        HideAllBubbleOverlays();
        State.ProximityEntities = overlayType switch
        {
            GameWorldOverlayType.PremiumCost =>
            [
                new ProximityData(entityId, entityId, 0f, GameWorldOverlayType.PremiumCost),
            ],
            GameWorldOverlayType.EnergyCost => GetProximityData(entityId),
            _ => throw new ArgumentException(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Illegal overlay type: {0}",
                    overlayType
                ),
                nameof(overlayType)
            ),
        };
        foreach (var entry in State.ProximityEntities)
        {
            // The search already drops queued neighbours, so this matters for the selected entity
            // itself: it stays in the list, and HasBubble stays true for it, but no overlay is
            // registered.
            if (State.QueuedEntities.Contains(entry.EntityId))
                continue;
            if (TryGetWorldObject(entry.EntityId, out var worldObject))
                GameWorldOverlayService.RegisterOverlay(
                    entry.EntityId,
                    worldObject.Transform,
                    entry.OverlayType,
                    Vector3.Zero
                );
        }
    }

    private List<ProximityData> GetClosestEntitiesByDistanceToEntity(EntityId entityId)
    {
        var stage = Stage;
        var group = stage.UnveilInfo.GetUnveilGroupFromEntity(entityId);
        var members = stage.UnveilInfo.GetEntitiesInUnveilGroup(group);
        // Without a loaded object there is no position to measure from; the empty list means no
        // bubbles at all, not even for the entity itself.
        if (!TryGetWorldObject(entityId, out var selected))
            return [];
        var result = new List<ProximityData>
        {
            new(entityId, entityId, 0f, GameWorldOverlayType.EnergyCost),
        };
        var position = selected.Transform.Position;
        // Both places start as none found, and one that is never filled is left out by the IsValid
        // tests at the end.
        var nearest = ProximityData.Default;
        var second = ProximityData.Default;
        foreach (var member in members)
        {
            // A missing player makes the remaining investment null, which the pattern rejects like
            // zero, so no neighbour is listed then. The selected entity was added above without
            // these tests.
            if (
                member == entityId
                || !stage.ZoneType.Get(member).HasArchetypeType(ZoneArchetype.Collectable)
                // What costs no energy, such as a crate to pick up, has no bubble to confirm and is not next.
                || InfoService?.Player?.Energy.GetRemainingEnergyInvestment(member) is not > 0
                || State.QueuedEntities.Contains(member)
                || !TryGetWorldObject(member, out var neighbour)
            )
                continue;
            var distance = Vector3.DistanceSquared(neighbour.Transform.Position, position);
            // A candidate first competes for second place and is then swapped up if it beats the
            // nearest. Squared distances 30, 10, 20 and 60 give nearest 30, then 10 with 30
            // second, then 10 with 20; 60 fails the limit of 49. On a tie the member met first
            // keeps its place.
            if (distance < MaxSelectionDistanceSquared && distance < second.SqrDistance)
                second = new ProximityData(
                    member,
                    entityId,
                    distance,
                    GameWorldOverlayType.EnergyCost
                );
            if (second.SqrDistance < nearest.SqrDistance)
                (nearest, second) = (second, nearest);
        }
        if (nearest.EntityId.IsValid)
            result.Add(nearest);
        if (second.EntityId.IsValid)
            result.Add(second);
        return result;
    }

    private void HideAllBubbleOverlays()
    {
        // Makes a hide scheduled by a deselection run once, and drops it when the bubbles are
        // hidden directly before that tick.
        TickProvider.Unsubscribe(_hideAllBubbleOverlays);
        foreach (var entry in State.ProximityEntities)
            GameWorldOverlayService.UnregisterOverlay(entry.EntityId, entry.OverlayType);
        State.ProximityEntities.Clear();
    }

    /// <summary>Keeps only the bubble of the object whose investment yielded loot.</summary>
    private void HideAllEnergyBubblesExcept(EntityId entityId)
    {
        // The caller has checked HasBubble, so the list is not empty and this gives back the
        // existing group without a new search.
        State.ProximityEntities = GetProximityData(entityId);
        var hidden = new List<ProximityData>();
        foreach (var entry in State.ProximityEntities)
        {
            if (entry.EntityId == entityId)
            {
                if (TryGetWorldObject(entityId, out var worldObject))
                    GameWorldOverlayService.RegisterOverlay(
                        entityId,
                        worldObject.Transform,
                        entry.OverlayType,
                        Vector3.Zero
                    );
                continue;
            }
            GameWorldOverlayService.UnregisterOverlay(
                entry.EntityId,
                GameWorldOverlayType.EnergyCost
            );
            hidden.Add(entry);
        }
        // Removal waits until the loop is over, because changing a list while foreach walks it
        // throws.
        State.ProximityEntities.RemoveAll(hidden.Contains);
    }

    private void OnCollectedEvent(ZoneLootCollectedEvent message)
    {
        // Acts only while the object still wants energy; with nothing left to invest, or no
        // player, the group is left as it is here.
        if (
            HasBubble(message.EntityId)
            && InfoService?.Player?.Energy.GetRemainingEnergyInvestment(message.EntityId) > 0
        )
            HideAllEnergyBubblesExcept(message.EntityId);
    }

    /// <summary>
    /// Set when the selection moves on by itself, and cleared by the next tap or by that object's
    /// deselection, so it tells an automatic selection from a tapped one.
    /// </summary>
    public EntityId SelectedAsNext { get; private set; } = EntityId.Invalid;

    private EntityId _tappedNeighbour = EntityId.Invalid;

    // The price over a neighbour is an offer like the selected object's own: its tap pays it once the selection
    // it brings has reached that object's cost template. Noted before the tap is announced, since the selection
    // may reach the template inside the announcement.
    public void PriceTapped(EntityId entityId) =>
        _tappedNeighbour = entityId != State.LastSelectedObject ? entityId : EntityId.Invalid;

    /// <summary>
    /// The validity test is needed because no noted tap is stored as Invalid, which would otherwise
    /// equal an invalid argument.
    /// </summary>
    public bool IsNeighbourPriceTapped(EntityId entityId) =>
        entityId.IsValid && entityId == _tappedNeighbour;

    /// <summary>
    /// Clears the note, so that one tap on a price is honoured once.
    /// </summary>
    public void NeighbourPriceTapTaken() => _tappedNeighbour = EntityId.Invalid;

    private void SelectNextObjectIfSelectionConfirmed(EntityId tapped)
    {
        SelectedAsNext = EntityId.Invalid;
        if (tapped != State.LastSelectedObject)
        {
            State.LastSelectedObject = tapped;
            return;
        }
        if (!HasBubble(tapped))
            return;
        State.NextSelectedObject = EntityId.Invalid;
        // The list runs from the selected entity to the nearest and then the second nearest, so
        // the first other entry is the nearest neighbour left. If the selected entity is alone, as
        // in a premium group, the next object stays invalid.
        foreach (var entry in State.ProximityEntities)
        {
            if (entry.EntityId != State.LastSelectedObject)
            {
                State.NextSelectedObject = entry.EntityId;
                break;
            }
        }
        TickProvider.Subscribe(
            _changeSelectionOnNextTick,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );
    }

    private void ChangeSelectionOnNextTick(float deltaTime)
    {
        // Unsubscribing first makes this run once for each confirmation.
        TickProvider.Unsubscribe(_changeSelectionOnNextTick);
        // Set before the selection call, so that a deselection of the old object arriving from now
        // on no longer matches and cannot clear the new value; a tap on the new object then counts
        // as its confirmation.
        State.LastSelectedObject = State.NextSelectedObject;
        SelectedAsNext = State.NextSelectedObject;
        WorldObjectSelectionService.SelectGameWorldObject(State.NextSelectedObject);
        State.NextSelectedObject = EntityId.Invalid;
    }

    private void OnWorldObjectDeselected(EntityId deselected)
    {
        if (deselected == SelectedAsNext)
            SelectedAsNext = EntityId.Invalid;
        if (deselected == State.LastSelectedObject)
        {
            State.LastSelectedObject = EntityId.Invalid;
            // Also calls off a move already scheduled: its tick still runs, but it passes on an
            // invalid entity.
            State.NextSelectedObject = EntityId.Invalid;
        }
        // If A is shown with neighbours B and C, and A's deselection is followed by showing B,
        // ShowBubble finds B in the group and cancels this hide, so all three stay. Showing an
        // outsider D instead hides them at once and builds a new group.
        TickProvider.Subscribe(
            _hideAllBubbleOverlays,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );
    }

    private bool HasBubble(EntityId entityId) => IndexOf(entityId) >= 0;

    private int IndexOf(EntityId entityId) =>
        State.ProximityEntities.FindIndex(entry => entry.EntityId == entityId);

    private bool TryGetWorldObject(
        EntityId entityId,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WorldObjectComponent? worldObject
    )
    {
        // Assigned up front because an inactive reference service ends the condition before the
        // lookup sets it. A destroyed object also returns false, though the out value is then not
        // null.
        worldObject = null;
        return GameWorldReferenceService is { IsActive: true } references
            && references.TryGetWorldReference(entityId, out worldObject)
            && !worldObject.IsDestroyed;
    }

    /// <summary>
    /// Needed only by the neighbour search; a premium bubble is shown without reading the stage.
    /// </summary>
    private Brindor.ZoneSimulation.Simulation.IZoneStageDataProvider Stage =>
        InfoService?.Stage
        ?? throw new InvalidOperationException("The energy bubbles have no running zone to read");
}
