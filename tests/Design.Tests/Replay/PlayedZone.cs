using System.Diagnostics;
using System.Reflection;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Design.Tests.Replay;

/// <summary>A simulation of the shipped design over a given state, as a client or the backend starts one.</summary>
internal sealed class PlayedZone
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    public PlayedZone(ZoneStateContainer state)
    {
        ShippedDesign.InstallCatalogue();
        Config = ShippedDesign.LoadConfig();
        // A stage fetched while playing is in the saved state, so a zone started on it loads its design too.
        foreach (var stage in state.Stages)
        {
            if (!Config.Stages.Any(config => config.StageId == stage.EntityId))
                Config.Stages.Add(ShippedDesign.StageConfig(stage.EntityId));
        }
        State = state;
        var factory = new ZoneDataAccessFactory();
        Simulation = new Simulator(state, Hub, new ZoneGameDesignAccess(factory, Config), factory);
    }

    public SynchronousHub Hub { get; } = new();

    public ZoneConfigContainer Config { get; }

    public ZoneStateContainer State { get; }

    public Simulator Simulation { get; }

    /// <summary>The generator's live position, which a refused action must not move either.</summary>
    public ZoneRandomState Generator => Simulation.RandomLogic.GetInternalState();

    /// <summary>
    /// A new player of the shipped design whose account was just created; with <paramref name="everyStage"/>
    /// the stages a player first enters later are fetched at once.
    /// </summary>
    public static PlayedZone NewPlayer(bool everyStage = false, long playerId = 4711)
    {
        ShippedDesign.InstallCatalogue();
        var zone = new PlayedZone(ShippedDesign.NewPlayer(playerId, Start));
        zone.Run(new ZoneCreateAccountAction { ExecutionTime = Start });
        if (everyStage)
        {
            foreach (var stage in ShippedDesign.Stages.Where(id => zone.State.GetStage(id) is null))
                zone.Fetch(stage);
        }
        return zone;
    }

    /// <summary>
    /// A player some days into the game: every stage fetched, the pasture open, friends made, a few levels up
    /// and a store of every good, so that random play reaches the deeper rules too.
    /// </summary>
    public static PlayedZone Developed()
    {
        const int Stock = 40;
        const int Wealth = 500;
        const int Level = 5;
        var zone = NewPlayer(everyStage: true);
        zone.Run(
            new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = Level, ExecutionTime = Start }
        );
        zone.Run(
            new Setup(rules =>
            {
                rules.UnveilLogic.UnveilGroupCascading(ShippedIds.Pasture);
                rules.ItemLogic.Add(ZoneTypeNames.Key.FriendshipFeature, 1);
                rules.ItemLogic.Add(ZoneTypeNames.Key.HardCurrency, Wealth);
                rules.ItemLogic.Add(ZoneTypeNames.Key.SoftCurrency, Wealth);
                foreach (
                    var good in zone
                        .Config.Player.StorageItemConfigs.Select(item => item.ZoneType)
                        .Distinct()
                )
                    rules.ItemLogic.Add(good, Stock);
            })
            {
                ExecutionTime = Start,
            }
        );
        return zone;
    }

    /// <summary>Adds a stage the player enters for the first time, as the game does when it fetches one.</summary>
    public void Fetch(EntityId stage)
    {
        Config.Stages.Add(ShippedDesign.StageConfig(stage));
        State.Stages.Add(ShippedDesign.InitialStageState(stage));
        Simulation.DataAccess.InvalidateCaches();
        Simulation.UnveilLogic.ClearCaches();
    }

    public SavedZone Save() => SavedZone.Of(State);

    /// <summary>Executes the action, which must be accepted.</summary>
    public void Run(IZoneAction action)
    {
        Simulation.ExecuteZoneAction(action);
    }

    /// <summary>Executes the action; a rule refusal is answered, anything else is a fault of the rules.</summary>
    public Exception? TryRun(IZoneAction action)
    {
        try
        {
            Run(action);
            return null;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            return exception;
        }
    }

    /// <summary>
    /// A clear refusal by the rules: their own exception, or an argument or general error that their own code
    /// raised. The same error raised inside the runtime (an index past a list's end, a missing value) is a fault.
    /// </summary>
    public static bool IsRefusal(Exception exception) =>
        exception is ZoneSimulationException
        || (
            exception
                is ArgumentException
                    or InvalidOperationException
                    or NotImplementedException
                    or NotSupportedException
            || exception.GetType() == typeof(Exception)
        ) && !RaisedByTheRuntime(exception);

    // The frame that threw is looked at, not whether it belongs to the rules: the JIT may inline a rule into the
    // caller that runs it, which then stands in the trace in its place. The runtime's own throws keep their frame,
    // as its throw helpers are never inlined; a guard such as ArgumentNullException.ThrowIfNull counts as the
    // caller's.
    private static bool RaisedByTheRuntime(Exception exception)
    {
        var thrower = new StackTrace(exception, false)
            .GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method is not null && !IsGuard(method));
        var space = thrower?.DeclaringType?.Namespace ?? "";
        return RuntimeNamespaces.Any(runtime =>
            space == runtime || space.StartsWith(runtime + ".", StringComparison.Ordinal)
        );
    }

    private static readonly string[] RuntimeNamespaces = ["System", "Microsoft"];

    private static bool IsGuard(MethodBase method) =>
        method.Name.StartsWith("Throw", StringComparison.Ordinal)
        && typeof(Exception).IsAssignableFrom(method.DeclaringType);
}
