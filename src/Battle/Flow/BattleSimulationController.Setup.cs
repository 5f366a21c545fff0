/*
 * Builds the world a battle runs in and the list of systems that the controller steps. Initialize
 * runs from Start, and again from OnResetSimulation once Dispose has torn the previous world down.
 * It sets up the shared avoidance simulator and the static helpers, then has CreateSystems
 * construct the systems around them. The world stays empty and halted until StartBattle fills it.
 */
using System.Numerics;
using Brindor.Avoidance;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Entities;
using Brindor.Entities.Systems;

namespace Brindor.Battle.Flow;

public sealed partial class BattleSimulationController
{
    // Agents consider neighbours within 2 units, five at most, and look one step ahead for agents but a whole
    // second for obstacles, so that units flow around each other but turn early before a wall.
    private static readonly AgentDefaults AgentSettings = new()
    {
        NeighbourDistance = 2,
        MaxNeighbours = 5,
        TimeHorizon = BattleHelpers.TickPeriod,
        ObstacleTimeHorizon = 1,
        Radius = 0.1f,
        MaxSpeed = 2,
        Velocity = Vector2.Zero,
    };

    /// <summary>A fresh, halted world whose systems hold their services, in step order.</summary>
    public void Initialize()
    {
        // Checked before anything is subscribed or created, so a call before Start leaves nothing
        // behind. Later resets reuse the same grid.
        var grid =
            _battleAreaGrid
            ?? throw new InvalidOperationException("The controller has not been started.");
        messageHubService.Subscribe<BattleMessages.ResetSimulation>(OnResetSimulation, this);
        var world = new EntityWorld(WorldName) { IsHalted = true };
        _world = world;
        var simulator = SetupRvoSimulation();
        // StartBattle creates entities through the helpers without passing a store, so they must
        // be given the new world's store first.
        BattleHelpers.Initialize(world.Store);
        UnitHelpers.Initialize(world.Store);
        _battleSystems.Clear();
        _battleSystems.AddRange(CreateSystems(world, simulator, grid));
    }

    private static AvoidanceSimulator SetupRvoSimulation()
    {
        var simulator = SharedAvoidance.Simulator;
        // Equal to the controller's step, so avoidance advances by the same time as the step it
        // runs in.
        simulator.TimeStep = BattleHelpers.TickPeriod;
        simulator.Defaults = AgentSettings;
        return simulator;
    }

    private void OnResetSimulation(BattleMessages.ResetSimulation message)
    {
        // Dispose must come first: after Initialize it would drop the new subscription and destroy
        // the new world. StartBattle has to follow before anything moves again.
        Dispose();
        Initialize();
    }

    private List<EntitySystem> CreateSystems(
        EntityWorld world,
        AvoidanceSimulator simulator,
        PathFinding.Grid grid
    )
    {
        var hub = messageHubService;
        var timer = new TimerSystem();
        var abilities = new AbilitySystem(
            abilityDataProvider,
            abilityViewDefinitionProvider,
            unitDataProvider,
            hub
        );
        // Shares the simulator with the avoidance system and the grid with the pathfinding system,
        // so they must be given the same instances.
        var obstacles = new ObstacleSystem(simulator, grid);
        var members = new SquadMemberSystem(unitDataProvider);
        var pathfinding = new PathfindingSystem(grid);
        var avoidance = new RvoNavigationSystem(simulator);
        var damage = new DamageSystem(hub, unitDataProvider, unitViewDefinitionProvider);
        BattleSystem[] systems =
        [
            timer,
            abilities,
            obstacles,
            members,
            new UnitTargetingSystem(hub),
            new UnitPositionSystem(),
            new SquadTargetingSystem(),
            new SquadMovementSystem(),
            new SquadDistanceSystem(),
            new BattleOverByTimeSystem(hub),
            new SquadUnitPositionSystem(),
            pathfinding,
            avoidance,
            damage,
            new ChargeSkillDamageSystem(hub),
            new ProjectileMovementSystem(),
            new ProjectileDamageSystem(hub),
            new BattleOverByUnitCountSystem(hub),
            new CollisionFreeNavigationSystem(),
            new DestroySystem(),
            new LifetimeSystem(),
            new DeathSystem(hub),
            new SquadDisbandSystem(),
            new ChargeSkillConclusionSystem(),
        ];
        // The world's own update never runs the battle's systems: the controller steps them itself.
        var group = world.AddGroup(new BattleSimulationSystemGroup(), systems);
        // LateUpdate updates the world every frame, so an enabled group would run these systems
        // again on top of the fixed steps.
        group.IsEnabled = false;
        return [.. group.Systems];
    }
}
