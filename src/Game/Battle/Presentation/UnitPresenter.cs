/*
 * Turns battle messages into changes of the squad and unit views. Awake listens only for
 * BattleInitialized; its handler builds the views from the model and then subscribes to the other
 * messages. Squad views are kept by squad id and enter that dictionary at the end of a placement
 * routine, which may first wait for a view definition to load. Unit views are kept by entity and
 * enter theirs when SetEntityForEntityView binds them, so message handlers that name an entity
 * depend on that binding. UpdateViews does the work of each frame, and OnDisable ends the
 * subscriptions and running routines together.
 */
using System.Collections;
using System.Drawing;
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Core.Pools;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Entities;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// Owns the views of every squad and unit on the battlefield: keeps one squad view per squad of the model while
/// squads are placed and moved, hands the simulation the units' start positions, follows their entities every
/// frame, and turns the battle's messages into animations, health bars, critical-hit marks, deaths and the
/// highlights of ability targeting.
/// </summary>
public sealed partial class UnitPresenter : Component, IBattleUnitViews
{
    public const int MinimumCriticalHitIndicatorAmount = 12;

    /// <summary>
    /// Keyed by SquadId. A squad still waiting for its definition has no entry, so lookups by id
    /// have to cope with null.
    /// </summary>
    private readonly Dictionary<long, UnitSquadView> _unitSquadViews = [];
    /// <summary>
    /// Holds bound units only: SetEntityForEntityView adds them, OnUnitDeath and RefreshAll take
    /// them out.
    /// </summary>
    private readonly Dictionary<Entity, UnitEntityView> _unitEntityViews = [];
    private UnitSquadView? _temporarySquadView;
    /// <summary>
    /// Set by BattleEnded and cleared by ResetSimulation; while it is set, SwitchAction leaves the
    /// units' actions alone.
    /// </summary>
    private bool _isBattleOver;
    private Routine? _placeTemporaryUnitRoutine;
    /// <summary>
    /// Stays null when no template is set, and critical hits then show no mark.
    /// </summary>
    private ComponentPool<BattleCriticalHitIndicator>? _criticalHitIndicators;

    public SceneTemplate? criticalHitIndicatorTemplate { get; set; }
    public Color unitSpawnColor { get; set; } = Color.FromArgb(255, 0x8F, 0xD8, 0xFF);
    public Color unitSpawnGlowColor { get; set; } = Color.FromArgb(120, 0xC8, 0xF0, 0xFF);

    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    [field: Inject]
    public UnitViewFactory unitViewFactory { get; } = null!;

    [field: Inject]
    public UnitViewDefinitionProvider unitViewDefinitionProvider { get; } = null!;

    [field: Inject]
    public Assets.Service.IAssetService assetService { get; } = null!;

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;

    [field: Inject]
    public IAbilityDataProvider abilityDataProvider { get; } = null!;

    [field: Inject]
    public BattleService battleService { get; } = null!;

    public IReadOnlyDictionary<long, UnitSquadView> SquadViews => _unitSquadViews;

    public IReadOnlyDictionary<Entity, UnitEntityView> EntityViews => _unitEntityViews;

    public UnitSquadView? TemporarySquadView => _temporarySquadView;

    protected override void Awake()
    {
        if (criticalHitIndicatorTemplate is { } template)
        {
            // This instance serves as the pool's pattern, so it is switched off to keep it from
            // showing in the scene itself.
            var original = template.Instantiate(SceneObject);
            original.SetActive(false);
            _criticalHitIndicators = new ComponentPool<BattleCriticalHitIndicator>(
                original,
                SceneObject,
                MinimumCriticalHitIndicatorAmount
            );
        }
        // The other subscriptions wait for this message, because their handlers work on views that
        // RefreshAll builds from the initialized model.
        Hub.Subscribe<BattleMessages.BattleInitialized>(OnBattleInitialized, this);
    }

    protected override void OnDisable()
    {
        // Covers the subscriptions made in OnBattleInitialized too, as they all name this
        // presenter as their owner. Stopping the routines also cuts off placements that are still
        // loading.
        Hub.UnsubscribeAll(this);
        StopAllRoutines();
    }

    public UnitSquadView? GetUnitView(long unitId) => _unitSquadViews.GetValueOrDefault(unitId);

    // The steps already due in the frame of a game over still run; the pose the end gave stays.
    private void SwitchAction(Entity unit, UnitAction action)
    {
        // The indexer throws for an entity without a view, so the entity must be bound and not yet
        // dead.
        if (!_isBattleOver)
            _unitEntityViews[unit].SwitchAction(action);
    }

    public void SetEntityForEntityView(Entity entity, UnitEntityView entityView)
    {
        ArgumentNullException.ThrowIfNull(entityView);
        entityView.SetEntity(entity);
        // Binding an entity a second time replaces its earlier view in the dictionary.
        _unitEntityViews[entity] = entityView;
    }

    public IReadOnlyList<Vector3>? GetUnitPositions(BattleUnitVO squad)
    {
        ArgumentNullException.ThrowIfNull(squad);
        // Null means the squad has no view yet, as opposed to an empty list for a view without
        // units. Positions come in the order of EntityViews, the same order the index of
        // SetEntityForEntityView counts in.
        return GetUnitView(squad.SquadId) is { } view
            ? [.. view.EntityViews.Select(unit => unit.Transform.Position)]
            : null;
    }

    public void SetEntityForEntityView(BattleUnitVO squad, int index, Entity unitEntity)
    {
        ArgumentNullException.ThrowIfNull(squad);
        // A squad without a view is passed over silently, but an index outside its unit views
        // throws.
        if (GetUnitView(squad.SquadId) is { } view)
            SetEntityForEntityView(unitEntity, view.EntityViews[index]);
    }

    public bool IsAnyUnitHighlighted()
    {
        foreach (var squad in _unitSquadViews.Values)
        {
            foreach (var unit in squad.EntityViews)
            {
                if (
                    unit.SceneObject.ActiveInHierarchy
                    && !unit.IsDead
                    && unit.UnitMaterialState == UnitMaterialState.Highlight
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>Every view follows its entity, and every squad's sign gives way to those placed before it.</summary>
    public void UpdateViews()
    {
        var placed = ListPool<UnitSquadInfoIndicatorView>.Instance.Spawn();
        try
        {
            foreach (var squad in _unitSquadViews.Values)
            {
                // Units go first because the sign's place is the mean of their positions. Each
                // squad then adds its sign to the shared list, so the squads that follow in the
                // loop can keep clear of it.
                squad.UpdateEntityViews();
                squad.UpdateSquadIndicatorPositions(placed);
            }
        }
        finally
        {
            // The list goes back to a shared pool, so it is emptied even when an update throws;
            // otherwise the next borrower would find old signs in it.
            placed.Clear();
            ListPool<UnitSquadInfoIndicatorView>.Instance.Despawn(placed);
        }
    }

    private void OnBattleInitialized(BattleMessages.BattleInitialized message)
    {
        RefreshAll();
        var hub = Hub;
        hub.Subscribe<BattleMessages.UnitAdded>(m => StartPlacing(m.BattleUnit), this);
        hub.Subscribe<BattleMessages.UnitRemoved>(m => RemoveSquadView(m.UnitId), this);
        hub.Subscribe<BattleMessages.UnitUpdated>(OnUnitUpdated, this);
        hub.Subscribe<BattleMessages.UnitsUpdated>(_ => RefreshAll(), this);
        // A move only shifts the root and collider of the existing view. A squad still being
        // placed is skipped here.
        hub.Subscribe<BattleMessages.UnitMoveEnded>(
            m => GetUnitView(m.BattleUnit.SquadId)?.Refresh(),
            this
        );
        hub.Subscribe<BattleMessages.BattleEnded>(OnBattleEnded, this);
        hub.Subscribe<BattleMessages.ResetSimulation>(_ => _isBattleOver = false, this);
        hub.Subscribe<BattleMessages.HealingPhaseInitialized>(_ => RefreshAll(), this);
        hub.Subscribe<BattleSimulationMessages.UnitCriticallyHit>(OnUnitCriticallyHit, this);
        // The view stays registered after the squad's death; it only stops updating and fades its
        // sign out.
        hub.Subscribe<BattleSimulationMessages.UnitSquadDeath>(
            m => GetUnitView(m.BattleUnit.SquadId)?.StopUpdating(),
            this
        );
        hub.Subscribe<BattleSimulationMessages.BattlePauseChanged>(OnBattlePauseChanged, this);
        hub.Subscribe<BattleSimulationMessages.StartAttacking>(
            m => SwitchAction(m.UnitEntity, UnitAction.Attacking),
            this
        );
        hub.Subscribe<BattleSimulationMessages.StartTargetSeeking>(
            m => SwitchAction(m.UnitEntity, UnitAction.Seeking),
            this
        );
        hub.Subscribe<BattleSimulationMessages.AbilitySelected>(OnAbilitySelected, this);
        hub.Subscribe<BattleSimulationMessages.AbilityTriggered>(_ => FadeOutHealthBars(), this);
        hub.Subscribe<BattleSimulationMessages.AbilityCanceled>(_ => FadeOutHealthBars(), this);
        hub.Subscribe<BattleSimulationMessages.AbilityApplied>(
            m => _unitEntityViews[m.UnitEntity].ShowHealthBar(true),
            this
        );
        hub.Subscribe<BattleSimulationMessages.UnitDeath>(OnUnitDeath, this);
        // AbilityCanceled and AbilityTriggered are each subscribed twice: the handlers above fade
        // the health bars, these deal with the ability itself.
        hub.Subscribe<BattleSimulationMessages.AbilityCanceled>(
            m => CancelAbility(m.AbilityId),
            this
        );
        hub.Subscribe<BattleSimulationMessages.AbilityTargetMoved>(OnAbilityTargetMoved, this);
        hub.Subscribe<BattleSimulationMessages.AbilityTriggered>(OnAbilityTriggered, this);
    }

    /// <summary>Takes down every view and builds one anew for each living squad of the model.</summary>
    public void RefreshAll()
    {
        // The keys are copied because RemoveSquadView takes entries out while the loop runs.
        foreach (var squadId in _unitSquadViews.Keys.ToList())
            RemoveSquadView(squadId);
        // Removing a squad view leaves the entity dictionary untouched, so the bound units are
        // dropped and destroyed in a pass of their own.
        foreach (var entity in _unitEntityViews.Keys.ToList())
        {
            var view = _unitEntityViews[entity];
            _unitEntityViews.Remove(entity);
            SceneObject.Destroy(view.SceneObject);
        }
        // Placement runs in routines, so when this method returns, squads whose definitions still
        // load have no view.
        foreach (var squad in Provider.GetAllUnits())
        {
            if (squad.IsAlive)
                StartPlacing(squad);
        }
    }

    private void OnUnitUpdated(BattleMessages.UnitUpdated message)
    {
        // The view is rebuilt, not patched, since SetUnit creates its unit views from the squad's
        // size. Until the new placement registers, GetUnitView returns null for this squad.
        RemoveSquadView(message.Unit.SquadId);
        StartPlacing(message.Unit);
    }

    private void RemoveSquadView(long squadId)
    {
        // An unknown id is no error: the squad may still be loading.
        if (!_unitSquadViews.Remove(squadId, out var view))
            return;
        SceneObject.Destroy(view.SceneObject);
    }

    private void StartPlacing(BattleUnitVO squad) => StartRoutine(PlaceUnit(squad));

    private IEnumerator PlaceUnit(BattleUnitVO squad)
    {
        var definitions = ViewDefinitions;
        var id = squad.DefinitionId!;
        // Only a missing definition makes the routine wait; with a known one it runs to its end
        // without yielding.
        if (!definitions.HasUnitViewDefinitionForId(id))
            yield return definitions.LoadUnitViewDefinitionsAsync(
                assetService
                    ?? throw new InvalidOperationException(
                        "The unit presenter has no asset service"
                    ),
                [id]
            );
        var view = Factory.Create(squad.Definition, SceneObject, null);
        // The order of these calls matters. SetUnit creates the unit views the next two calls loop
        // over, and SetUnitViewDefinition stores the anchor height to which FormatSquad lifts the
        // sign.
        view.SetUnit(squad, squad.Definition.UnitData);
        var viewDefinition = definitions.GetUnitViewDefinitionById(id);
        view.SetUnitViewDefinition(viewDefinition);
        view.FormatSquad(
            viewDefinition.UnitSpacingX,
            viewDefinition.UnitSpacingY,
            viewDefinition.Radius
        );
        RegisterSquadView(squad.SquadId, view);
        // Published after registering, so that a subscriber can already find the view through
        // GetUnitView.
        Hub.Publish(new BattleMessages.UnitViewUpdated(squad.SquadId));
    }

    // Two placements of one squad can overlap; the later one is what the model says now, so it stays.
    public void RegisterSquadView(long squadId, UnitSquadView view)
    {
        // The reference check lets the same view be registered again without destroying it.
        if (_unitSquadViews.Remove(squadId, out var earlier) && !ReferenceEquals(earlier, view))
            SceneObject.Destroy(earlier.SceneObject);
        _unitSquadViews[squadId] = view;
    }

    private void OnBattleEnded(BattleMessages.BattleEnded message)
    {
        _isBattleOver = true;
        var action = message.Result == BattleState.Won ? UnitAction.Cheering : UnitAction.Waiting;
        // Calls the views directly, because SwitchAction ignores requests once the flag above is
        // set. Any result other than Won gives Waiting.
        foreach (var view in _unitEntityViews.Values)
            view.SwitchAction(action);
    }

    private void OnBattlePauseChanged(BattleSimulationMessages.BattlePauseChanged message)
    {
        // Dead units have left this dictionary, so pausing does not reach their views.
        foreach (var view in _unitEntityViews.Values)
        {
            if (message.IsPaused)
                view.PauseAnimation();
            else
                view.ResumeAnimation();
        }
    }

    private void OnUnitDeath(BattleSimulationMessages.UnitDeath message)
    {
        var view = _unitEntityViews[message.UnitEntity];
        // Later messages and pose changes no longer find the unit. Its view stays in the squad's
        // EntityViews, which is why IsAnyUnitHighlighted checks IsDead.
        _unitEntityViews.Remove(message.UnitEntity);
        view.ClearEntity();
        view.Enabled = false;
        view.KillUnit();
    }

    private void OnUnitCriticallyHit(BattleSimulationMessages.UnitCriticallyHit message)
    {
        // Unlike SwitchAction, a hit on an entity without a view is simply ignored.
        if (!_unitEntityViews.TryGetValue(message.AffectedUnit, out var unit))
            return;
        if (_criticalHitIndicators is not { } pool)
            return;
        var indicator = pool.GetPooledObject();
        // The position is taken once, so the mark stays where the hit landed even if the unit
        // moves on. Reset comes before Play because a pooled mark may have played before.
        indicator.Transform.Position = unit.Transform.Position;
        indicator.Reset();
        indicator.Play();
        StartRoutine(ReturnAfter(indicator, indicator.Duration));
    }

    private IEnumerator ReturnAfter(BattleCriticalHitIndicator indicator, float seconds)
    {
        // With a start at 12.0 and a duration of 0.8, the mark returns to the pool in the first
        // frame at or after 12.8.
        var end = Engine.Timing.EngineTime.Time + seconds;
        while (Engine.Timing.EngineTime.Time < end)
            yield return null;
        _criticalHitIndicators?.ReturnPooledObject(indicator);
    }

    /// <summary>The critical-hit marks on show now.</summary>
    public IReadOnlyCollection<BattleCriticalHitIndicator> ShownCriticalHits =>
        _criticalHitIndicators?.GetActiveObjects() ?? [];

    private void FadeOutHealthBars()
    {
        foreach (var squad in _unitSquadViews.Values)
        {
            foreach (var unit in squad.EntityViews)
                unit.FadeOutHealthBar();
        }
    }

    /// <summary>
    /// The injected properties are declared non-null but hold null until injection, so these
    /// accessors turn a missing service into an exception that names it.
    /// </summary>
    private BattleDataProvider Provider =>
        battleDataProvider
        ?? throw new InvalidOperationException("The unit presenter has no battle data");

    private UnitViewFactory Factory =>
        unitViewFactory
        ?? throw new InvalidOperationException("The unit presenter has no view factory");

    private UnitViewDefinitionProvider ViewDefinitions =>
        unitViewDefinitionProvider
        ?? throw new InvalidOperationException("The unit presenter has no view definitions");

    /// <summary>
    /// Awake already reads this, so injection has to happen before Awake runs.
    /// </summary>
    private IMessageHubService Hub =>
        messageHubService ?? throw new InvalidOperationException("The unit presenter has no hub");
}
