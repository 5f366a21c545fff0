/*
 * Serves the shipped design plus one small stage, so that tests have a stage whose state a new
 * player still has to fetch. The lookups by stage answer for Meadow from Build and pass other ids
 * to the shipped design, while PlayerConfig adds Meadow's meta to the shipped player config.
 * Config, meta and state all come from the same map, so they describe the same stage.
 */
using Brindor.Backend.Design;
using Brindor.Design.Players;
using Brindor.Design.Shipped;
using Brindor.Design.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Backend.Tests;

/// <summary>The shipped design with a second stage, reached from home, that a new player does not hold yet.</summary>
internal sealed class TwoStageDesign : IZoneDesign
{
    public static readonly EntityId Meadow = new(77001);

    private static readonly StageMap MeadowMap = new()
    {
        StageId = Meadow,
        Name = "Meadow",
        Rows = ["bbb", "bbb"],
        Areas = [new StageArea('b', new UnveilGroupId(2))],
        StartAreas = ['b'],
    };

    public void InstallCatalogue() => ShippedDesign.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig()
    {
        var config = ShippedDesign.LoadConfig().Player;
        // The spread copies the shipped entries into a new list and puts Meadow's meta last, so
        // the shipped stages keep their positions.
        config.StageMetaConfig = [.. config.StageMetaConfig, Build().Meta];
        return config;
    }

    // The player may go to the meadow from the start, but its state is fetched only on the first visit.
    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = NewPlayerState.Build(
            new NewPlayerSettings
            {
                PlayerId = playerId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                CreationTime = creationTimeUtc,
                Energy = new NewPlayerEnergy(50, 50, 120),
                Stages =
                [
                    new(EntityIdConstants.HomeStage, EntityId.Invalid),
                    new(Meadow, EntityIdConstants.HomeStage),
                ],
            },
            [ShippedDesign.InitialStageState(EntityIdConstants.HomeStage), Build().State]
        );
        // Build is given both stages, so the player is set up knowing Meadow; taking out just its
        // state afterwards leaves the rest of that setup in place.
        state.Stages.RemoveAll(stage => stage.EntityId == Meadow);
        return state;
    }

    public bool HasStage(EntityId stage) =>
        stage == Meadow || BackendDesign.Shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) =>
        stage == Meadow ? Build().Config : ShippedDesign.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) =>
        stage == Meadow ? Build().State : ShippedDesign.InitialStageState(stage);

    /// <summary>
    /// Runs anew on every call and reads the shipped player config, not the extended one from
    /// PlayerConfig, which itself calls this method.
    /// </summary>
    private static StageBuild Build() =>
        StageBuilder.Build(MeadowMap, ShippedDesign.LoadConfig().Player);
}
