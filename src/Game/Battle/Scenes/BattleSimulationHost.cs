using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging;
using Brindor.Game.Battle.Presentation;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Scenes;

/// <summary>
/// The battle scene's hold on the simulation controller: makes its halted world when the scene starts, steps it
/// on the real-time frame tick once combat starts, refreshes the views after each frame's steps while it runs, and
/// disposes of the world with the scene.
/// </summary>
public sealed class BattleSimulationHost : Component, IDisposable
{
    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;

    [field: Inject]
    public BattleService battleService { get; } = null!;

    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    [field: Inject]
    public IAbilityDataProvider abilityDataProvider { get; } = null!;

    [field: Inject]
    public IAbilityViewDefinitionProvider abilityViewDefinitionProvider { get; } = null!;

    [field: Inject]
    public UnitDataProvider unitDataProvider { get; } = null!;

    [field: Inject]
    public IUnitViewDefinitionProvider unitViewDefinitionProvider { get; } = null!;
    public UnitPresenter? unitPresenter { get; set; }

    [field: Inject]
    public ITickProvider tickProvider { get; } = null!;

    private BattleSimulationController? _controller;

    public BattleSimulationController Controller =>
        _controller ?? throw new InvalidOperationException("The battle simulation has not started");

    protected override void Start()
    {
        _controller = new BattleSimulationController(
            messageHubService,
            battleService,
            battleDataProvider,
            abilityDataProvider,
            abilityViewDefinitionProvider,
            unitDataProvider,
            unitViewDefinitionProvider,
            Require(unitPresenter)
        );
        _controller.Start();
    }

    /// <summary>Fills the world from the squads' views and steps it from now on.</summary>
    public void StartBattle()
    {
        Controller.StartBattle();
        var ticks = tickProvider;
        ticks.Subscribe(
            UpdateSimulation,
            SubscriptionOrigin.Battle,
            TriggerType.OncePerFrameRealTime
        );
        ticks.Subscribe(UpdateTimer, SubscriptionOrigin.Battle, TriggerType.OncePerSecondRealTime);
    }

    protected override void LateUpdate()
    {
        if (_controller is not { IsHalted: false } controller)
            return;
        controller.LateUpdate();
        unitPresenter?.UpdateViews();
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose()
    {
        tickProvider?.Unsubscribe(UpdateSimulation, TriggerType.OncePerFrameRealTime);
        tickProvider?.Unsubscribe(UpdateTimer, TriggerType.OncePerSecondRealTime);
        _controller?.Dispose();
        _controller = null;
    }

    // The tick's own time is not used: the steps follow the scaled frame time.
    private void UpdateSimulation(float _) => _controller?.UpdateSimulation(EngineTime.DeltaTime);

    private void UpdateTimer(float _) => _controller?.UpdateTimer();

    private T Require<T>(T? service)
        where T : class =>
        service
        ?? throw new InvalidOperationException($"The battle simulation has no {typeof(T).Name}");
}
