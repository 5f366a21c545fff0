using Brindor.Foundation.Messaging.GameHub;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.ZoneSimulation.Tests.Simulation;

/// <summary>What the features' zone fixtures share: a seeded generator, a zone over a small design, and rules run as an action.</summary>
internal static class TestZone
{
    private const long FirstSeed = 0x1234_5678;
    private const long SecondSeed = 0x0abc_def0;

    /// <summary>A generator that draws the same numbers in every run.</summary>
    public static ZoneRandomNumberGenerator.ZoneRandomState Seeded(
        long first = FirstSeed,
        long second = SecondSeed
    ) => new() { SerializedSeed0 = first, SerializedSeed1 = second };

    /// <summary>A zone over <paramref name="state"/> and a design of <paramref name="config"/> and <paramref name="stages"/>.</summary>
    public static Simulator Simulate(
        ZoneStateContainer state,
        IMessageHubService hub,
        ZonePlayerConfig config,
        List<ZoneStageConfig> stages,
        ZoneComposition compose
    )
    {
        var factory = new ZoneDataAccessFactory();
        var design = new ZoneGameDesignAccess(factory, new ZoneConfigContainer(stages, config));
        return new Simulator(state, hub, design, factory, compose);
    }

    /// <summary>Runs <paramref name="rules"/> inside an action at <paramref name="at"/>, as a player action would.</summary>
    public static void Run(
        this Simulator simulation,
        Action<IZoneLocator> rules,
        DateTime at,
        MainFeature feature = MainFeature.Cheat
    ) => simulation.ExecuteZoneAction(new RulesAction(rules, feature) { ExecutionTime = at });

    /// <summary>An action that runs the given rules.</summary>
    private sealed class RulesAction(Action<IZoneLocator> rules, MainFeature feature) : IZoneAction
    {
        public DateTime ExecutionTime { get; set; }

        public MainFeature FeatureMainType => feature;

        public string? FeatureSubType => "test";

        public void ExecuteOn(IZoneLocator locator) => rules(locator);
    }
}

/// <summary>The player's creation time and id sequence, as the character module hands them out.</summary>
internal sealed class PlayerSequence(ZonePlayerState player, DateTime created = default)
    : ICharacterStateDataProvider
{
    public DateTime CreationTime => created;

    public uint IdSequence
    {
        get => player.IdSequence;
        set => player.IdSequence = value;
    }

    public EntityId PlayerCharacterEntity => default;

    public string CharacterId => "";
}
