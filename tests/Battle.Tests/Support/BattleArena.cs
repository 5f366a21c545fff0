/*
 * Sets up everything a battle needs without a screen and lets a test play it frame by frame. The
 * constructor opens the scopes, seeds the generator, fills the model and builds the controller; a
 * test then adds squads, calls Start and advances with Frame, StepOnce or PlayUntilOver. Hub
 * messages are kept with the step they came in, and logged errors are collected and thrown by
 * Frame. SquadLayout stands in for the views, telling the controller where units start and noting
 * the entities made for them.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Engine.Hosting;
using Brindor.Entities;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Messaging;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Battle.Tests.Support;

/// <summary>
/// A battle played headless on the real world: squads laid out on their cells, frames of a fixed length, the
/// world's transform refresh after each frame's steps, and every message of the battle recorded.
/// </summary>
internal sealed class BattleArena
    : IDisposable,
        ICoreLoggerHandlerError,
        ICoreLoggerHandlerException
{
    public const float FrameTime = 1f / 60;

    private readonly List<(int Step, IMessage Message)> _heard = [];
    /// <summary>
    /// Filled by the logger callbacks and never emptied, so after one error every later Frame
    /// throws as well.
    /// </summary>
    private readonly List<string> _errors = [];
    private readonly EngineContext _game;

    /// <param name="seed">The battle's random seed.</param>
    /// <param name="record">Whether the battle's messages are kept for <see cref="Heard{T}"/>; a measurement of
    /// the step's allocations keeps none, as keeping them boxes each.</param>
    public BattleArena(uint seed = 12345, bool record = true)
    {
        GameScope.Begin();
        // The arena registers itself before anything else is built, so errors logged during the
        // set-up are also caught and surface at the first Frame.
        CoreLogger.AddHandler(this);
        _game = EngineContext.Begin();
        // The generator is shared by the whole process, so it is seeded for each arena; otherwise
        // a battle would depend on the tests that ran before it.
        MathHelpers.Random.Seed(seed);
        Hub.Start();
        Data.model = new BattleModel
        {
            Battlefield = new BattlefieldDefinition
            {
                SceneId = "Test",
                SpawnGrid = [new SpawnGridVO(-9, -5, 6, 9)],
            },
            Waves =
            [
                [],
            ],
        };
        // The service gets its hub and data by injection, and has to have them before the
        // controller is given the service.
        TemplateInjector.Fill(Service, Hub, Data);
        Controller = new BattleSimulationController(
            Hub,
            Service,
            Data,
            Abilities,
            AbilityViews,
            UnitData,
            UnitViews,
            Layout
        );
        if (!record)
            return;
        Record<BattleSimulationMessages.UnitDeath>();
        Record<BattleSimulationMessages.GameOver>();
        Record<BattleSimulationMessages.ProjectileCreated>();
        Record<BattleSimulationMessages.ProjectileDestroyed>();
        Record<BattleSimulationMessages.ChargeAttack>();
        Record<BattleSimulationMessages.StartAttacking>();
        Record<BattleSimulationMessages.AbilityEffectDone>();
        Record<BattleSimulationMessages.AbilityExhausted>();
        Record<BattleMessages.BattleEnded>();
    }

    public MessageHub Hub { get; } = new();

    public BattleDataProvider Data { get; } = new();

    public BattleService Service { get; } = new();

    public AbilityDataProvider Abilities { get; } = new();

    public AbilityViewDefinitionProvider AbilityViews { get; } = new();

    public UnitDataProvider UnitData { get; } = new();

    public UnitViewDefinitionProvider UnitViews { get; } = new();

    public SquadLayout Layout { get; } = new();

    public BattleSimulationController Controller { get; }

    public EntityStore Store => Controller.World.Store;

    public BattleUnitVO AddSquad(UnitDefinition definition, int size, bool enemy, float x, float z)
    {
        // Squads may share a unit type, so its view is stored only the first time. The definition
        // needs an id, which each TestUnits type has.
        if (!UnitViews.HasUnitViewDefinitionForId(definition.DefinitionId!))
            UnitViews.Store(new UnitViewDefinition { Name = definition.DefinitionId! });
        var squad = new BattleUnitVO(definition, 0, size, 0, enemy);
        Data.model.Units.Add(squad);
        // The origin is filed under the squad's id; two squads with the same id would share the
        // later one's place.
        Layout.Place(squad, new Vector3(x, 0, z));
        return squad;
    }

    public void Start()
    {
        // Start leaves the controller halted, and StartBattle lets it take steps, so the order
        // matters.
        Controller.Start();
        Controller.StartBattle();
    }

    /// <summary>One frame: its steps, then the world's refresh. An error logged meanwhile fails the test.</summary>
    public void Frame(float frameTime = FrameTime)
    {
        // May take no step, one or several, depending on the time gathered so far; the refresh in
        // LateUpdate follows in any case.
        Controller.UpdateSimulation(frameTime);
        Controller.LateUpdate();
        if (_errors.Count > 0)
            throw new InvalidOperationException(
                "Logged during the battle:\n" + string.Join("\n", _errors)
            );
    }

    /// <summary>
    /// Only noted here, not thrown, so the error cannot be swallowed by whichever battle code
    /// logged it; Frame throws after the frame is done.
    /// </summary>
    public void Error(Enum tag, object? message, object? context) =>
        _errors.Add($"{tag}: {message}");

    public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
        _errors.Add($"{tag}: {string.Format(CultureInfo.InvariantCulture, message, args)}");

    public void Exception(Enum tag, Exception? exception, object? context) =>
        _errors.Add($"{tag}: {exception}");

    /// <summary>Frames until one more step has been taken.</summary>
    public void StepOnce()
    {
        var before = Controller.StepsTaken;
        // Needs a battle that is running: while the controller is halted or paused the count
        // stands still and this loop does not end.
        while (Controller.StepsTaken == before)
            Frame();
    }

    /// <summary>
    /// The default of 60 × 200 frames of 1/60 s is 200 seconds of battle. Reaching the limit throws
    /// nothing, so a caller should check IsBattleOver afterwards.
    /// </summary>
    public void PlayUntilOver(int maxFrames = 60 * 200)
    {
        for (var frame = 0; frame < maxFrames && !Controller.IsBattleOver; frame++)
            Frame();
    }

    /// <summary>
    /// Evaluated when enumerated, in order of arrival; copy the result before playing on if it is
    /// to be held, as adding to the list during an enumeration makes it throw.
    /// </summary>
    public IEnumerable<(int Step, T Message)> Heard<T>()
        where T : IMessage =>
        _heard.Where(entry => entry.Message is T).Select(entry => (entry.Step, (T)entry.Message));

    /// <summary>
    /// The entities are copied to an array at the call, but each unit's team is read only on
    /// enumeration. Null takes both sides.
    /// </summary>
    public IEnumerable<Entity> Units(BattleTeam? team = null) =>
        Store
            .Query()
            .With<Unit>()
            .Without<IsDestroyed>()
            .ToEntityArray()
            .Where(unit => team is null || Store.Get<Team>(unit).Value == team);

    public void Dispose()
    {
        // The controller goes first, while the hub and the engine context it was built on are
        // still there; the scopes then close in reverse order of opening.
        Controller.Dispose();
        Hub.Stop();
        _game.Dispose();
        GameScope.Current?.Dispose();
    }

    /// <summary>
    /// The step noted is the count at the moment the message is delivered. The controller is looked
    /// up only then, so it must be set before a message arrives.
    /// </summary>
    private void Record<T>()
        where T : IMessage =>
        Hub.Subscribe<T>(message => _heard.Add((Controller.StepsTaken, message)), this);
}

/// <summary>Squads laid out as blocks of units along z, a unit width and a gap apart, each its own start point.</summary>
internal sealed class SquadLayout : IBattleUnitViews
{
    /// <summary>
    /// Distance between neighbouring units, used both along a row and from row to row.
    /// </summary>
    private const float Pitch = 0.6f;
    private readonly Dictionary<long, Vector3> _origins = [];

    public Dictionary<long, List<Entity>> Entities { get; } = [];

    public void Place(BattleUnitVO squad, Vector3 origin) => _origins[squad.SquadId] = origin;

    public IReadOnlyList<Vector3>? GetUnitPositions(BattleUnitVO squad)
    {
        // Null tells the caller that the squad was never placed, which differs from an empty list
        // for a squad of size 0.
        if (!_origins.TryGetValue(squad.SquadId, out var origin))
            return null;
        var perRow = squad.Definition.UnitData.UnitsPerRow;
        // Further rows stand behind the first: towards +x for the enemy and −x for the player, so
        // the front rows of the two sides face each other.
        var back = squad.Enemy ? 1 : -1;
        return
        [
            .. Enumerable
                .Range(0, squad.SquadSize)
                .Select(i =>
                    origin + new Vector3(back * (i / perRow) * Pitch, 0, i % perRow * Pitch)
                ),
        ];
    }

    public void SetEntityForEntityView(BattleUnitVO squad, int index, Entity unitEntity)
    {
        // Entities are appended in the order of the calls; index is not used, so a list position
        // matches a unit's index only if the calls come in index order.
        if (!Entities.TryGetValue(squad.SquadId, out var list))
            Entities[squad.SquadId] = list = [];
        list.Add(unitEntity);
    }
}
