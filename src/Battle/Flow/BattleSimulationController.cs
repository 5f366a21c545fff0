/*
 * Runs combat between the battle model and the entity world. Start makes an empty world,
 * StartBattle fills it from the model, and a caller then drives it through UpdateSimulation,
 * LateUpdate and UpdateTimer. Deaths and the game over arrive as hub messages, which the handlers
 * pass on to BattleService. _isStepping holds from StartBattle to Dispose, _isTimerRunning ends
 * earlier if the game is over, and _isBattleOver lasts from the first game over to the next
 * StartBattle. Pausing goes through the world's IsHalted instead.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.PathFinding;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Entities.Systems;
using Brindor.Foundation.Messaging;
using Brindor.Modules.GameDesign;
using Brindor.ZoneSimulation.State;
using static Brindor.Battle.Messages.BattleSimulationMessages.GameOver;

namespace Brindor.Battle.Flow;

/// <summary>
/// Creates the battle world and hands its systems their services, fills it when combat starts, steps it at a fixed
/// 1/30 s of accumulated frame time, halts and resumes it, books deaths and turns the first game over into the
/// battle's result.
/// </summary>
public sealed partial class BattleSimulationController(
    IMessageHubService messageHubService,
    BattleService battleService,
    BattleDataProvider battleDataProvider,
    IAbilityDataProvider abilityDataProvider,
    IAbilityViewDefinitionProvider abilityViewDefinitionProvider,
    UnitDataProvider unitDataProvider,
    IUnitViewDefinitionProvider unitViewDefinitionProvider,
    IBattleUnitViews unitViews
) : IDisposable
{
    public const string WorldName = "BattleWorld";
    public const float BattleTimerSeconds = 180;

    private readonly List<EntitySystem> _battleSystems = [];
    private Grid? _battleAreaGrid;
    private EntityWorld? _world;
    /// <summary>
    /// The frame time gathered so far, while _simulationTimeNow is the part already covered by
    /// steps; the difference is carried to the next frame. Dispose resets neither, so the remainder
    /// also carries over a reset.
    /// </summary>
    private float _simulationControllerTime;
    private float _simulationTimeNow;
    private Entity _battleTimer;
    private Entity _playerTeamCounter;
    private Entity _enemyTeamCounter;
    private bool _isBattleOver;
    private bool _isStepping;
    private bool _isTimerRunning;

    public EntityWorld World =>
        _world ?? throw new InvalidOperationException("The battle world is not set up.");

    /// <summary>
    /// True without a world, so UpdateSimulation does nothing before Start or after Dispose.
    /// </summary>
    public bool IsHalted => _world?.IsHalted ?? true;

    public bool IsBattleOver => _isBattleOver;

    /// <summary>The steps taken since the controller was made.</summary>
    public int StepsTaken { get; private set; }

    /// <summary>The systems of one step, in step order.</summary>
    public IReadOnlyList<EntitySystem> BattleSystems => _battleSystems;

    /// <summary>Makes the battle area's grid, then a halted, empty world.</summary>
    public void Start()
    {
        var (width, height) = battleDataProvider.GetBattleArea();
        _battleAreaGrid = new Grid(width, height, 1);
        Initialize();
    }

    /// <summary>Fills the world with the model's squads, the deck, the obstacles, the scores and the timer, and lets it run.</summary>
    public void StartBattle()
    {
        // Expects a fresh world from Start or a reset: a second call on the same world would
        // create the squads and subscribe the handlers again.
        var store = World.Store;
        _isBattleOver = false;
        // A copy is walked, so a change to the model's list meanwhile cannot break the loop.
        foreach (var squad in battleDataProvider.model.Units.ToList())
            CreateUnitEntity(squad);
        foreach (var ability in abilityDataProvider.GetAbilityDeck())
        {
            var deck = store.Create();
            store.Add(deck, new Ability(ability.GetHashCode(), 0));
            store.Add(deck, new Countdown(ability.InitialCooldown));
        }
        foreach (var obstacle in battleDataProvider.GetObstacles())
            BattleHelpers.CreateObstacleEntity(obstacle);
        // Both counters start from the squad sizes in the model. OnUnitSpawned raises them, and
        // OnGameOver reads the player's to tell a win from a loss.
        _playerTeamCounter = BattleHelpers.CreateScoreEntity(
            BattleTeam.TeamA,
            LivingUnits(enemy: false)
        );
        _enemyTeamCounter = BattleHelpers.CreateScoreEntity(
            BattleTeam.TeamB,
            LivingUnits(enemy: true)
        );
        World.IsHalted = false;
        _isStepping = true;
        _battleTimer = store.Create();
        store.Add(_battleTimer, new Countdown(BattleTimerSeconds));
        store.Add<Simulation.Battle>(_battleTimer);
        _isTimerRunning = true;
        // Dispose removes these together with the reset subscription. Initialize renews only the
        // latter, so these are made again at each StartBattle.
        messageHubService.Subscribe<BattleMessages.UnitSpawned>(OnUnitSpawned, this);
        messageHubService.Subscribe<BattleMessages.BattleSetPaused>(OnBattlePauseToggled, this);
        messageHubService.Subscribe<BattleSimulationMessages.UnitDeath>(OnUnitDestroyed, this);
        messageHubService.Subscribe<BattleSimulationMessages.GameOver>(OnGameOver, this);
        messageHubService.Subscribe<BattleSimulationMessages.AbilityEffectDone>(
            OnAbilityEffectDone,
            this
        );
    }

    private void OnBattlePauseToggled(BattleMessages.BattleSetPaused message) =>
        SetPaused(message.Paused, message.IsUserPause);

    private void OnUnitDestroyed(BattleSimulationMessages.UnitDeath message) =>
        battleService.KillUnits(message.SquadId, 1);

    private void OnAbilityEffectDone(BattleSimulationMessages.AbilityEffectDone message) =>
        messageHubService.Publish(
            new BattleSimulationMessages.AbilityUsed(
                message.Ability.Uid,
                message.AffectedUnitCount,
                GetBattleDuration()
            )
        );

    public void SetPaused(bool isPaused, bool isUserPause)
    {
        World.IsHalted = isPaused;
        messageHubService.Publish(
            new BattleSimulationMessages.BattlePauseChanged(World.IsHalted, isUserPause)
        );
    }

    /// <summary>
    /// The frame's steps: as many whole steps as the accumulated frame time allows, with no cap; none while
    /// halted, and no time gathers then.
    /// </summary>
    public void UpdateSimulation(float deltaTime)
    {
        if (!_isStepping || IsHalted)
            return;
        // With steps of 1/30 s and nothing gathered, a frame of 0.08 s runs two steps, to about
        // 0.067 s. The third would end at 0.1 s, so about 0.013 s is left for the next frame. The
        // comparison is strict: a step ending exactly at the gathered time waits.
        _simulationControllerTime += deltaTime;
        var next = _simulationTimeNow + BattleHelpers.TickPeriod;
        while (_simulationControllerTime > next)
        {
            _simulationTimeNow = next;
            Step();
            next = _simulationTimeNow + BattleHelpers.TickPeriod;
        }
    }

    /// <summary>The world's own frame update, after the frame's steps: world matrices, unless halted.</summary>
    public void LateUpdate() => _world?.Update();

    /// <summary>Tells the battle timer's remaining seconds; once a real-time second, from the start to the game over.</summary>
    public void UpdateTimer()
    {
        if (_isTimerRunning)
            messageHubService.Publish(
                new BattleSimulationMessages.BattleTimerUpdate(RemainingTime())
            );
    }

    /// <summary>The battle time passed: 180 s less the timer's remainder.</summary>
    public TimeSpan GetBattleDuration() =>
        TimeSpan.FromSeconds(BattleTimerSeconds - RemainingTime());

    public void Dispose()
    {
        // Drops all of this controller's subscriptions at once, so no handler meets a disposed
        // world. The grid is kept, which lets Initialize run again without Start.
        messageHubService.UnsubscribeAll(this);
        _isStepping = false;
        _isTimerRunning = false;
        SharedAvoidance.Release();
        DisposeWorld();
    }

    private void DisposeWorld()
    {
        if (_world is { } world)
        {
            world.Dispose();
            _world = null;
        }
        _battleSystems.Clear();
    }

    private void Step()
    {
        StepsTaken++;
        // The list must not change during this loop, or the enumeration throws; a reset, which
        // clears and refills it, has to fall between steps.
        foreach (var system in _battleSystems)
            system.Update();
    }

    /// <summary>
    /// Gives 0 without a world or a timer, and GetBattleDuration then reports the full 180 s; with
    /// 135 s left it reports 45 s.
    /// </summary>
    private float RemainingTime() =>
        _world is { } world && world.Store.Has<Countdown>(_battleTimer)
            ? world.Store.Get<Countdown>(_battleTimer).RemainingTime
            : 0;

    /// <summary>
    /// Squads emptied by deaths stay in the model; the size filter keeps them, and any size below
    /// 0, out of the sum, so sizes 12, 0 and 8 give 20.
    /// </summary>
    private int LivingUnits(bool enemy) =>
        battleDataProvider
            .model.Units.Where(squad => squad.Enemy == enemy && squad.SquadSize > 0)
            .Sum(squad => squad.SquadSize);

    private void OnUnitSpawned(BattleMessages.UnitSpawned message)
    {
        // A squad that got no entities must not raise the counter, or its team would be counted
        // stronger than it is on the field.
        if (CreateUnitEntity(message.BattleUnit).IsNull)
            return;
        var counter = message.BattleUnit.Enemy ? _enemyTeamCounter : _playerTeamCounter;
        World.Store.Ref<UnitCount>(counter).Value += message.BattleUnit.InitialSquadSize;
    }

    private void OnGameOver(BattleSimulationMessages.GameOver message)
    {
        // A later game over is dropped, so EndBattle runs at most once per StartBattle and the
        // first result stands.
        if (_isBattleOver)
            return;
        _isBattleOver = true;
        World.IsHalted = true;
        _isTimerRunning = false;
        // On a team's death, a player counter above 0 means a win; if both teams have fallen to 0,
        // the battle is lost.
        var result = message.Type switch
        {
            GameOverType.ByTime => BattleState.TimeIsUp,
            GameOverType.ByTeamDeath => World.Store.Get<UnitCount>(_playerTeamCounter).Value > 0
                ? BattleState.Won
                : BattleState.Lost,
            _ => BattleState.Retreated,
        };
        battleService.EndBattle(result, GetBattleDuration());
    }

    /// <summary>The entities of one squad: its units where their views stand, then the squad with the first.</summary>
    private Entity CreateUnitEntity(BattleUnitVO squad)
    {
        if (squad.SquadSize <= 0)
            return Entity.Null;
        // Registered first, because the data is then looked up by the hash of the definition's id.
        unitDataProvider.Register(squad.Definition);
        var data = unitDataProvider.GetUnitData(DefinitionHash.Of(squad.DefinitionId));
        var view = unitViewDefinitionProvider.GetUnitViewDefinitionById(squad.DefinitionId!);
        // The views decide how many units are made. Null gives no squad, and an empty list skips
        // the loop, so Entity.Null is returned as well.
        var positions = unitViews.GetUnitPositions(squad);
        if (positions is null)
            return Entity.Null;
        var squadEntity = Entity.Null;
        for (var i = 0; i < positions.Count; i++)
        {
            var position = positions[i];
            var unit = BattleHelpers.CreateUnitEntity(
                squad,
                position,
                i / data.UnitsPerRow,
                data,
                view
            );
            unitViews.SetEntityForEntityView(squad, i, unit);
            if (squad.InitialLifetime > 0)
                World.Store.Add(unit, new Lifetime(squad.InitialLifetime));
            // Made in the first pass because it takes the first unit's position, and before
            // AddUnitToSquadFormation, which needs it for that unit too.
            if (i == 0)
                squadEntity = BattleHelpers.CreateSquadEntity(
                    squad.SquadId,
                    squad.Enemy ? BattleTeam.TeamB : BattleTeam.TeamA,
                    data,
                    squad.Definition.Skills,
                    view,
                    position,
                    positions.Count
                );
            BattleHelpers.AddUnitToSquadFormation(squadEntity, unit, i);
        }
        return squadEntity;
    }
}
