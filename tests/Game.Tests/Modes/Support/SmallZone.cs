/*
 * Builds and starts a zone simulation whose player stands on a single stage, with defaults for
 * whatever the caller leaves out. The caller keeps the hub and info service it passed in and gets
 * the started service back.
 */
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>A running zone simulation of one home stage, its player and design set up by the caller.</summary>
public static class SmallZone
{
    public static readonly EntityId HomeStage = new(804069914);

    public static ZoneSimulationService Start(
        MessageHub hub,
        InfoService info,
        ZonePlayerConfig player,
        ZonePlayerState? state = null,
        ZoneStageConfig? stageConfig = null,
        ZoneStageState? stageState = null
    )
    {
        var time = new TimeService();
        time.Start();
        var zone = TemplateInjector.Fill(new ZoneSimulationService(), hub, time, info);
        // A state passed in is changed in place: these four fields are overwritten, the rest stay
        // as the caller set them. They must be set before the simulation starts from them.
        state ??= new ZonePlayerState();
        state.Id = "player-1";
        state.IdSequence = 1;
        state.CurrentStage = HomeStage;
        state.RngState = RngHelper.GetStateWithSeedFromCharacterId("player-1");
        // A caller's own stage config or state is used as it is, so its id has to match HomeStage,
        // the player's current stage.
        zone.StartZoneSimulation(
            new ZoneContainer
            {
                Config = new ZoneConfigContainer(
                    [stageConfig ?? new ZoneStageConfig { StageId = HomeStage }],
                    player
                ),
                State = new ZoneStateContainer(
                    [stageState ?? new ZoneStageState { EntityId = HomeStage }],
                    state
                ),
            },
            new ViewGameDesignDataContainer()
        );
        return zone;
    }
}
