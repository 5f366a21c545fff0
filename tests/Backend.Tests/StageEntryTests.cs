/*
 * Checks that the backend adds a stage on entry exactly as a game client would. The test enters
 * the meadow and renames the player over HTTP, and ClientPlays runs the same two actions in a
 * local simulation that begins with the same start-up data. Both results must match as JSON text,
 * stage by stage. A second host on the same folder then has to serve that state again.
 */
using Brindor.Backend.Hosting;
using Brindor.Foundation.Serialization;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Simulation;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Backend.Tests;

public sealed class StageEntryTests
{
    /// <summary>
    /// Containers are keyed by the stage's numeric key as text, so this is the id under which the
    /// meadow appears.
    /// </summary>
    private static readonly string MeadowId = TwoStageDesign.Meadow.Key.ToString(
        System.Globalization.CultureInfo.InvariantCulture
    );

    [Fact]
    public async Task Entering_a_stage_the_save_lacks_adds_it_as_the_client_does_and_a_restart_replays_that()
    {
        using var data = new TempFolder();
        var design = new TwoStageDesign();
        var options = new BackendOptions(data.Path, 0) { Design = design };
        var enter = new ZoneSwitchStageAction
        {
            StageId = TwoStageDesign.Meadow,
            ExecutionTime = DateTime.UtcNow,
        };
        string masterToken;
        RespGetInitialData after;
        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            var start = await client.InitialDataAsync();
            // Guards the premise: if the save already held the meadow, entering it would not
            // exercise the adding.
            Assert.DoesNotContain(MeadowId, start.ContainerIdToJson.Keys);

            await Play.Acknowledged(await client.SendActionAsync(enter, "enter"));
            // Kept in a variable because ClientPlays must run the very same action; a second call
            // would carry another execution time.
            var rename = Play.Rename(1);
            await Play.Acknowledged(await client.SendActionAsync(rename, "rename"));
            after = await client.InitialDataAsync();

            // The new stage has to come last, after the stages already served, since the keys are
            // compared in order.
            string[] stages = [.. start.ContainerIdToJson.Keys, MeadowId];
            Assert.Equal(stages, after.ContainerIdToJson.Keys);
            // Compared as dictionaries, so only keys and JSON text count here; the order was
            // checked just above.
            Assert.Equal(
                ClientPlays(design, start, enter, rename),
                after.ContainerIdToJson.ToDictionary()
            );
        }

        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            Assert.Equal(
                after.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
        }
    }

    // What the game does with the start-up data: reads the stages in the map's order, fetches a stage it does
    // not hold from its own design before switching there, and plays on.
    private static Dictionary<string, string> ClientPlays(
        TwoStageDesign design,
        RespGetInitialData start,
        params IZoneAction[] actions
    )
    {
        // The game loads its own design's catalogue; the backend's stays in the backend.
        design.InstallCatalogue();
        var player = BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
            start.ContainerIdToJson[GameStateContainerIds.CharacterData]
        )!;
        var stages = start
            .ContainerIdToJson.Where(pair => pair.Key != GameStateContainerIds.CharacterData)
            .Select(pair => BrindorJsonConvert.DeserializeObject<ZoneStageState>(pair.Value)!)
            .ToList();
        // Container and config start with only the stages from the start-up data, which is why the
        // config lookup below finds no meadow on the first switch.
        var state = new ZoneStateContainer(stages, player);
        var config = new ZoneConfigContainer(
            [.. stages.Select(stage => design.StageConfig(stage.EntityId))],
            design.PlayerConfig()
        );
        var factory = new ZoneDataAccessFactory();
        var simulation = new Simulator(
            state,
            new SynchronousHub(),
            new ZoneGameDesignAccess(factory, config),
            factory
        );
        foreach (var action in actions)
        {
            // True only for a switch to a stage the config does not know yet. The rename, or a
            // switch back to a held stage, goes straight to the simulation.
            if (
                action is ZoneSwitchStageAction { StageId: var stage }
                && config.GetStage(stage) is null
            )
            {
                config.Stages.Add(design.StageConfig(stage));
                state.Stages.Add(design.InitialStageState(stage));
                // Both caches may have been filled while the stage was missing, so they are
                // cleared after it is added and before the action runs.
                factory.InvalidateCaches();
                simulation.UnveilLogic.ClearCaches();
            }
            simulation.ExecuteZoneAction(action);
        }
        // Rebuilds the layout of the served data, the player under its fixed id and each stage
        // under its key, so the two can be compared directly.
        var json = new Dictionary<string, string>
        {
            [GameStateContainerIds.CharacterData] = BrindorJsonConvert.SerializeObject(
                state.Player
            ),
        };
        foreach (var stage in state.Stages)
        {
            json[stage.EntityId.Key.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                BrindorJsonConvert.SerializeObject(stage);
        }
        return json;
    }
}
