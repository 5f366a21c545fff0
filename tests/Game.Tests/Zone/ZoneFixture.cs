using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Zone;

/// <summary>
/// The zone simulation service as the game wires it, on a headless engine with the real hub, ticks and clock,
/// over a small zone whose player holds hard currency with premium unlocked. Every error line is kept.
/// </summary>
public abstract class ZoneFixture : IDisposable
{
    public const int StartingHardCurrency = 10;

    public static readonly EntityId HomeStage = new(804069914);

    private readonly HeadlessHost _host = new();
    private readonly RecordedErrors _errors;

    protected ZoneFixture()
    {
        _errors = new RecordedErrors(engineLog: true);
        // A catalogue lists every archetype, even one without types; a new account walks the animals.
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [] },
            ],
        }.Initialize();
        _host.Step();
        new SceneObject("Start").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        Time.Start();
        Service = TemplateInjector.Fill(new ZoneSimulationService(), Hub, Time, Info);
    }

    protected TickProvider Ticks { get; } = new();

    protected MessageHub Hub { get; }

    protected TimeService Time { get; } = new();

    protected InfoService Info { get; } = new();

    protected ZoneSimulationService Service { get; }

    protected ViewGameDesignDataContainer ViewDesign { get; } = new();

    /// <summary>Error lines of the engine log and errors and exceptions of the game logger, in the order written.</summary>
    protected List<string> Errors => _errors.Lines;

    /// <summary>A fresh zone: one home stage, premium unlocked, some hard currency.</summary>
    protected static ZoneContainer NewZone() =>
        new()
        {
            Config = new ZoneConfigContainer(
                [new ZoneStageConfig { StageId = HomeStage }],
                new ZonePlayerConfig()
            ),
            State = new ZoneStateContainer(
                [new ZoneStageState { EntityId = HomeStage }],
                new ZonePlayerState
                {
                    Id = "player-1",
                    IdSequence = 1,
                    CurrentStage = HomeStage,
                    HardCurrency = StartingHardCurrency,
                    UnlockedFeatures = [Key.PremiumFeature],
                    RngState = RngHelper.GetStateWithSeedFromCharacterId("player-1"),
                }
            ),
        };

    protected void Step(int frames = 1) => _host.Step(frames);

    public void Dispose()
    {
        Service.StopZoneSimulation();
        _host.Dispose();
        _errors.Dispose();
        GC.SuppressFinalize(this);
    }
}
