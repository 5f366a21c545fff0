using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Engine.Scenes;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>
/// The ability bar of the fight: one widget per ability of the player's deck, each showing its cooldown from the
/// battle world and telling when it is ready; a tap selects an ability for aiming, a second tap cancels it.
/// </summary>
public sealed class AbilityPresenter : GameUiView
{
    private readonly Dictionary<int, BattleAbilityWidget> _abilityToWidgetMapping = new(3);
    private EntityStore? _store;
    private EntityQuery? _chargingQuery;
    private bool _paused;
    private bool _lookingForPosition;

    [field: Inject]
    public IAbilityDataProvider AbilityDataProvider { get; } = null!;

    public List<BattleAbilityWidget> AbilityWidgets { get; set; } = [];

    /// <summary>The battle's camera controller, found when the bar opens.</summary>
    public CameraController? CameraController { get; private set; }

    /// <summary>A target marker of the bar's own, which only a mode nothing switches on would show.</summary>
    public SceneObject? Marker { get; set; }

    public bool IsLookingForPosition => _lookingForPosition;

    protected override void OnOpeningView()
    {
        CameraController = BattleSceneLookup.Find<CameraController>();
        StopSelection();
        _paused = false;
        MessageHub?.Subscribe<BattleSimulationMessages.BattlePauseChanged>(
            message => _paused = message.IsPaused,
            this
        );
        MessageHub?.Subscribe<BattleSimulationMessages.AbilityTriggered>(_ => DeselectAll(), this);
        ResetPresenter();
    }

    protected override void OnClosed() => MessageHub?.UnsubscribeAll(this);

    /// <summary>Fills the bar from the deck, in order; widgets beyond the deck stand empty.</summary>
    public void ResetPresenter()
    {
        StopSelection();
        _abilityToWidgetMapping.Clear();
        var deck = AbilityDataProvider?.GetAbilityDeck() ?? [];
        for (var i = 0; i < AbilityWidgets.Count; i++)
        {
            var widget = AbilityWidgets[i];
            widget.SceneObject.SetActive(true);
            if (i >= deck.Count)
            {
                widget.SetEmpty(true);
                continue;
            }
            var ability = deck[i];
            widget.OnClickCallback = OnWidgetClicked;
            widget.OnCancelCallback = OnWidgetCanceled;
            var id = ability.GetHashCode();
            widget.SetData(ability.ZoneType, id);
            _abilityToWidgetMapping[id] = widget;
        }
    }

    /// <summary>
    /// Shows each cooling ability's progress and marks the ready ones; an ability without a widget (a deck longer
    /// than the bar) is skipped, so the abilities after it are still shown.
    /// </summary>
    public void UpdateCooldowns(IReadOnlyList<(Ability Ability, Countdown Countdown)> charging)
    {
        ArgumentNullException.ThrowIfNull(charging);
        foreach (var (ability, countdown) in charging)
        {
            if (!_abilityToWidgetMapping.TryGetValue(ability.Uid, out var widget))
                continue;
            if (countdown.RemainingTime <= 0)
            {
                widget.SetReady(true);
                widget.SetCooldownProgress(0);
                MessageHub?.Publish(
                    new BattleMessages.BattleAbilityAvailable(widget.GetZoneType())
                );
                continue;
            }
            widget.SetReady(false);
            var definition = AbilityDataProvider?.GetAbility(ability.Uid);
            var cooldown =
                definition is null ? 0
                : ability.Usages < 1 ? definition.InitialCooldown
                : definition.Cooldown;
            widget.SetCooldownProgress(cooldown <= 0 ? 0 : countdown.RemainingTime / cooldown);
        }
    }

    protected override void Update()
    {
        if (
            _paused
            || CurrentState
                is not (
                    Core.UI.Presenters.UiPresenter.State.Opened
                    or Core.UI.Presenters.UiPresenter.State.Opening
                )
        )
            return;
        if (ChargingQuery() is not { } query || _store is null)
            return;
        var entities = query.ToEntityArray();
        var charging = new (Ability, Countdown)[entities.Length];
        for (var i = 0; i < entities.Length; i++)
            charging[i] = (_store.Get<Ability>(entities[i]), _store.Get<Countdown>(entities[i]));
        UpdateCooldowns(charging);
    }

    // Each wave brings a new world, so the query follows the store.
    private EntityQuery? ChargingQuery()
    {
        EntityStore store;
        try
        {
            store = BattleHelpers.EntityStore;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        if (!ReferenceEquals(store, _store))
        {
            _store = store;
            _chargingQuery = store.Query().With<Ability>().With<Countdown>();
        }
        return _chargingQuery;
    }

    // The camera drags again and stops panning at the edges, as after aiming.
    private void StopSelection()
    {
        _lookingForPosition = false;
        Marker?.SetActive(false);
        if (CameraController is { } camera)
        {
            camera.ControllerConfig.EnableDragInput = true;
            camera.ControllerConfig.EnableEdgePanning = false;
        }
    }

    private void OnWidgetClicked(int abilityId, Key zoneType)
    {
        foreach (var widget in _abilityToWidgetMapping.Values)
        {
            widget.SetSelected(widget.AbilityId == abilityId);
            widget.ShowParticles(false);
        }
        MessageHub?.Publish(new BattleSimulationMessages.AbilitySelected(abilityId, 0, zoneType));
    }

    private void OnWidgetCanceled(int abilityId)
    {
        DeselectAll();
        MessageHub?.Publish(new BattleSimulationMessages.AbilityCanceled(abilityId));
    }

    private void DeselectAll()
    {
        foreach (var widget in _abilityToWidgetMapping.Values)
        {
            widget.SetSelected(false);
            widget.ShowParticles(true);
            widget.SetButtonInteractability(true);
        }
    }
}
