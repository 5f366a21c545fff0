/*
 * Supplies hand-driven replacements for services that world objects call, so a test decides when a
 * walk ends, a tool hits or an interaction finishes. TestQueue invokes each interaction with its
 * one character; TestCharacter notes what it is asked to do and waits for the test to call Arrive,
 * HitWithTool or FinishInteraction, which report back through the activity or the hub. TestEnergy
 * computes its figures from the live player info, while bubble and overlay calls append text to
 * lists that a test can read. Selection is the exception: the game's own service is filled and
 * started here.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.Hud.Selection;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.WorldObjects.Support;

/// <summary>The game's selection service, started on the hub and registry given.</summary>
public static class TestSelection
{
    public static WorldObjectSelectionService Start(
        MessageHub hub,
        Brindor.Game.World.References.IGameWorldReferenceService? registry = null
    )
    {
        var selection = TemplateInjector.Fill(new WorldObjectSelectionService(), hub, registry);
        selection.Start();
        return selection;
    }
}

/// <summary>The zone's energy less what running interactions will spend; bubbles only noted.</summary>
public sealed class TestEnergy(IInfoService info, ITimeProvider time)
    : IEnergyViewService,
        IEnergyBubbleService
{
    /// <summary>
    /// Being a set, it reserves an entity's energy once however often it is foreshadowed, and a
    /// single removal releases it.
    /// </summary>
    private readonly HashSet<EntityId> _foreshadowed = [];

    public List<string> Bubbles { get; } = [];

    /// <summary>
    /// Subtracts the remaining investment of each foreshadowed entity, clamped at zero per entity
    /// so a negative remainder cannot raise the figure. With 20 energy and remainders of 5 and -1
    /// the result is 20 - (5 + 0) = 15. The total is not clamped.
    /// </summary>
    public int GetEnergyDisplayed() =>
        info.Player!.Energy.GetCurrentEnergy(time.GetDateTimeNow())
        - _foreshadowed.Sum(id => Math.Max(info.Player.Energy.GetRemainingEnergyInvestment(id), 0));

    public void ForeshadowEnergyConsumptionFor(EntityId entityId) => _foreshadowed.Add(entityId);

    public void RemoveEnergyForeshadowingFor(EntityId entityId) => _foreshadowed.Remove(entityId);

    /// <summary>
    /// Measured from the actual current energy rather than the displayed one, so foreshadowed costs
    /// do not count as missing.
    /// </summary>
    public int GetMissingEnergy() =>
        GetMaxEnergy() - info.Player!.Energy.GetCurrentEnergy(time.GetDateTimeNow());

    public int GetMaxEnergy() => info.Player!.Energy.GetCurrentMaxEnergy();

    public void HideBubbleOverlay(EntityId entityId) => Bubbles.Add($"hide {entityId.Id}");

    public List<ProximityData> GetProximityData(EntityId entityId) => [];

    public void ShowEnergyBubbleOverlay(EntityId entityId) => Bubbles.Add($"energy {entityId.Id}");

    public void ShowPremiumBubbleOverlay(EntityId entityId) =>
        Bubbles.Add($"premium {entityId.Id}");

    public void InteractionQueuedOn(EntityId entityId) => Bubbles.Add($"queued {entityId.Id}");

    public void InteractionAbortedOn(EntityId entityId) => Bubbles.Add($"unqueued {entityId.Id}");

    public EntityId SelectedAsNext => EntityId.Invalid;

    public void PriceTapped(EntityId entityId) { }

    public bool IsNeighbourPriceTapped(EntityId entityId) => false;

    public void NeighbourPriceTapTaken() { }
}

/// <summary>Hands queued interactions to one character in order, as soon as it is free.</summary>
public sealed class TestQueue(AbstractControlLayer agent) : IInteractionQueueService
{
    /// <summary>
    /// Holds waiting interactions only, oldest first; a started one moves to the running fields and
    /// no longer counts in Queued.
    /// </summary>
    private readonly List<(Action<AbstractControlLayer> Triggered, Action? Aborted)> _queued = [];
    private Action<AbstractControlLayer>? _running;
    /// <summary>
    /// Kept when an interaction starts, so that a cancel can still reach its abort after the entry
    /// has left the list.
    /// </summary>
    private Action? _runningAborted;

    public int Queued => _queued.Count;

    /// <summary>
    /// With nothing running, the interaction is invoked before this returns, because StartNext
    /// calls it synchronously. The playerOnly flag changes nothing, as there is just one character
    /// to serve.
    /// </summary>
    public void ScheduleInteraction(
        Action<AbstractControlLayer> execute,
        Action? abort,
        bool playerOnly
    )
    {
        _queued.Add((execute, abort));
        StartNext();
    }

    public void RemoveInteraction(Action<AbstractControlLayer> execute)
    {
        // Delegates compare by target and method, so a new delegate for the same method also
        // matches. Clearing the running one lets StartNext go on to the next entry; no abort
        // callback is invoked on this path.
        if (_running == execute)
            _running = null;
        _queued.RemoveAll(entry => entry.Triggered == execute);
        StartNext();
    }

    /// <summary>
    /// The agent passed in is not consulted: whatever is running counts as finished, and the next
    /// entry starts before this returns.
    /// </summary>
    public void NotifyInteractionComplete(AbstractControlLayer agent)
    {
        _running = null;
        StartNext();
    }

    public void CancelCurrentActionAndClearInteractionQueue()
    {
        // The aborts are copied to a list and the state is cleared before the first is called, so
        // a callback that schedules something new meets an empty queue and its entry is not wiped
        // afterwards. The running interaction's abort comes first, then the queued ones in order.
        var aborts = _queued.Select(entry => entry.Aborted).ToList();
        if (_runningAborted is not null)
            aborts.Insert(0, _runningAborted);
        _queued.Clear();
        _running = null;
        _runningAborted = null;
        foreach (var abort in aborts)
            abort?.Invoke();
    }

    public void RegisterAdventureNpc(AbstractControlLayer controlLayer) { }

    public void UnregisterAdventureNpc(AbstractControlLayer controlLayer) { }

    private void StartNext()
    {
        if (_running is not null || _queued.Count == 0)
            return;
        var next = _queued[0];
        // The entry is removed and marked as running before it is invoked, because the callback
        // may schedule or complete an interaction and so re-enter this method. Invoking it first
        // could start the same entry twice.
        _queued.RemoveAt(0);
        _running = next.Triggered;
        _runningAborted = next.Aborted;
        next.Triggered(agent);
    }
}

/// <summary>
/// The player's character as the world objects see it: it walks when told to arrive, and hits and finishes when
/// told to, publishing what the character AI publishes.
/// </summary>
public sealed class TestCharacter(MessageHub hub) : AbstractControlLayer
{
    /// <summary>
    /// Null means no walk is pending. Only the newest walk is held, since another MoveToObject call
    /// replaces it.
    /// </summary>
    private (MoveToObjectBehaviour Walk, IStateChartDoActivity? Activity)? _walking;
    private WorldObjectComponent? _target;

    public AnimationCueEventDefinition ToolHit { get; } = new();

    public List<string> Diary { get; } = [];

    public override NavigationAgent? NavigationAgent => null;

    public bool IsWalking => _walking is not null;

    public override void Start() { }

    public override MoveToObjectBehaviour MoveToObject(
        EntityId referenceId,
        Vector3 position,
        float distance,
        float? teleportationDistance,
        IStateChartDoActivity? activity
    )
    {
        Diary.Add($"walk to {referenceId.Id}");
        // The behaviour is returned in progress, and neither it nor the activity is touched again
        // until the test calls Arrive.
        var walk = new MoveToObjectBehaviour { BehaviourStatus = BehaviourResult.InProgress };
        _walking = (walk, activity);
        return walk;
    }

    public override FaceTargetBehaviour FaceTarget(
        Transform target,
        float angleThreshold,
        float speed,
        bool keepFacing,
        Vector3 eulerOffset,
        IStateChartDoActivity? activity
    )
    {
        // Turning takes no time here: the activity completes before the method returns, so a chart
        // needs no help from the test to get past this step.
        activity?.Complete();
        return new FaceTargetBehaviour();
    }

    public override void InteractWithObject(
        ZoneTypeNames.Key interactionType,
        ZoneTypeNames.Key tool,
        WorldObjectComponent worldObject,
        IStateChartDoActivity? activity
    )
    {
        // The activity is neither kept nor completed; the test reports progress through
        // HitWithTool and FinishInteraction, which need the target stored below.
        Diary.Add($"{interactionType} {worldObject.EntityId.Id} with {tool}");
        _target = worldObject;
    }

    public override IdleBehaviour Idle()
    {
        Diary.Add("idle");
        return new IdleBehaviour();
    }

    public override void AbortBehaviour() => Diary.Add("abort");

    /// <summary>Ends the walk as the behaviour layer does: a failed walk tells the object, then the activity completes.</summary>
    public void Arrive(bool arrived = true)
    {
        var (walk, activity) = _walking ?? throw new InvalidOperationException("Not walking");
        // Cleared before the publish and the completion, as either may lead to a new walk that a
        // later reset would lose. The status is also set first, so code run by them sees the
        // outcome.
        _walking = null;
        walk.BehaviourStatus = arrived ? BehaviourResult.Completed : BehaviourResult.Failed;
        if (!arrived)
            hub.Publish(new AiAbortedInteractionEvent(default));
        activity?.Complete();
    }

    public void HitWithTool() =>
        hub.Publish(new AnimationCueEvent(ToolHit, Target.EntityId, EntityId.Invalid));

    public void FinishInteraction() =>
        hub.Publish(new AiInteractWithObjectBehaviourCompletedEvent(Vector3.Zero, Target.EntityId));

    /// <summary>
    /// Stays set after FinishInteraction, so hits and finishes go to the latest object until
    /// another interaction replaces it; before the first one it throws.
    /// </summary>
    private WorldObjectComponent Target =>
        _target ?? throw new InvalidOperationException("Not interacting");
}

/// <summary>Notes every overlay registered and removed.</summary>
public sealed class TestOverlays : IGameWorldOverlayService
{
    /// <summary>
    /// Shows and hides share one list in call order, so an overlay that was shown and removed
    /// leaves two entries, not none.
    /// </summary>
    public List<string> Shown { get; } = [];

    public void RegisterOverlay(
        EntityId entityId,
        Transform anchor,
        GameWorldOverlayType overlayType,
        Vector3 offset,
        Brindor.Core.UI.Presenters.IUiData? uiData
    ) => Shown.Add($"show {overlayType} {entityId.Id}");

    public void UnregisterOverlay(EntityId entityId, GameWorldOverlayType overlayType) =>
        Shown.Add($"hide {overlayType} {entityId.Id}");

    public void UnregisterOverlay(OverlayId overlayId) =>
        UnregisterOverlay(overlayId.EntityId, overlayId.OverlayType);

    public List<OverlayEntity> GetOverlayEntities() => [];

    public void Clear() => Shown.Clear();
}

/// <summary>The crop farming mode running with one recipe chosen.</summary>
public sealed class TestCropFarming : Brindor.Game.Farming.Charts.ICropFarmingState
{
    public bool Active { get; set; } = true;

    public ZoneTypeNames.Key SelectedRecipe { get; set; }

    public Brindor.ZoneSimulation.Data.ZoneIntData SelectedRecipeCost { get; set; }

    /// <summary>
    /// The entity is ignored: while the mode is active, each object is a valid target.
    /// </summary>
    public bool IsValidSwipeTarget(EntityId entityId) => Active;
}
