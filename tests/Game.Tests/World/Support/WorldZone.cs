/*
 * Builds a one-stage zone from properties a test sets beforehand and runs it through the real
 * simulation service, with Info injected into that service as the reading side. The constructor
 * prepares the enum mapping, the clock and the service; Start then packs the layout, groups and
 * objects into config and state containers and starts the simulation. Set everything up between
 * the two, since Start is where those properties are read. Dispose stops the simulation.
 */
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;

namespace Brindor.Game.Tests.World.Support;

/// <summary>A running zone of one stage, read through the real info service, as the world's services see it.</summary>
public sealed class WorldZone : IDisposable
{
    /// <summary>
    /// The one id shared by the layout, the stage config, the stage state and the player's current
    /// stage; they have to agree for the zone to describe a single stage.
    /// </summary>
    public static readonly EntityId Stage = EntityIdConstants.HomeStage;

    private readonly ZoneSimulationService _service;
    private readonly TimeService _time = new();

    public WorldZone(MessageHub hub)
    {
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [] },
            ],
        }.Initialize();
        // The clock is started before it is injected into the simulation service. Info already
        // exists here, because property initialisers run before the constructor body.
        _time.Start();
        _service = TemplateInjector.Fill(new ZoneSimulationService(), hub, _time, Info);
    }

    public InfoService Info { get; } = new();

    /// <summary>The stage's layout: size, offsets and theme.</summary>
    public ZoneStageMetaConfig Meta { get; set; } =
        new()
        {
            StageId = Stage,
            Width = 8,
            Height = 6,
        };

    /// <summary>
    /// Goes into the stage's config, while Unveiled goes into its state: a group is defined here
    /// and counts as unveiled only through its id in the other list.
    /// </summary>
    public List<ZoneStageUnveilGroupConfig> UnveilGroups { get; } = [];

    public List<UnveilGroupId> Unveiled { get; } = [];

    public List<ZoneWorldObjectConfig> StageObjects { get; } = [];

    public void Start()
    {
        // Reads Meta at this moment, so a test that replaces the layout must do so before calling
        // Start.
        var playerConfig = new ZonePlayerConfig { StageMetaConfig = [Meta] };
        var zone = new ZoneContainer
        {
            Config = new ZoneConfigContainer(
                [
                    new ZoneStageConfig
                    {
                        StageId = Stage,
                        StageUnveilGroups = UnveilGroups,
                        StageObjects = StageObjects,
                    },
                ],
                playerConfig
            ),
            State = new ZoneStateContainer(
                [new ZoneStageState { EntityId = Stage, UnveiledGroups = Unveiled }],
                new ZonePlayerState
                {
                    Id = "player-1",
                    IdSequence = 1,
                    CurrentStage = Stage,
                    RngState = RngHelper.GetStateWithSeedFromCharacterId("player-1"),
                }
            ),
        };
        _service.StartZoneSimulation(zone, new ViewGameDesignDataContainer());
    }

    public void Dispose() => _service.StopZoneSimulation();
}
