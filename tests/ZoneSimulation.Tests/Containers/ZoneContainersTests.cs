/*
 * Checks how the zone configuration and state containers expose their stages and look them up. The
 * configuration container must hand out one live list under both of its stage properties, and
 * GetStage on either container must go by the number in the id. Stages are compared by reference,
 * so a passing lookup shows which of two stages with the same id was returned.
 */
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.Containers;

public sealed class ZoneContainersTests
{
    private static readonly EntityId Home = new(804069914);
    private static readonly EntityId Meadow = new(12);

    [Fact]
    public void A_stage_appended_through_the_stages_is_seen_through_the_read_only_stages()
    {
        var config = new ZoneConfigContainer(
            [new ZoneStageConfig { StageId = Home }],
            new ZonePlayerConfig()
        );
        // Taken before the append, so a copy made by the property would still hold one stage and
        // fail the check.
        var readOnlyStages = config.ReadOnlyStages;

        config.Stages.Add(new ZoneStageConfig { StageId = Meadow });

        Assert.Equal([Home, Meadow], readOnlyStages.Select(stage => stage.StageId));
        Assert.Same(config.Stages, config.ReadOnlyStages);
    }

    [Fact]
    public void Stage_lookups_compare_ids_alone_answer_the_first_match_and_none_when_missing()
    {
        var first = new ZoneStageConfig { StageId = Meadow, Name = "first" };
        var config = new ZoneConfigContainer(
            [
                new ZoneStageConfig { StageId = Home },
                first,
                new ZoneStageConfig { StageId = Meadow, Name = "second" },
            ],
            new ZonePlayerConfig()
        );
        var firstState = new ZoneStageState { EntityId = Meadow, OwnerId = "first" };
        var state = new ZoneStateContainer(
            [
                new ZoneStageState { EntityId = Home },
                firstState,
                new ZoneStageState { EntityId = Meadow },
            ],
            new ZonePlayerState()
        );
        // Key is set apart from the number here, because the number alone has to decide the match.
        var sameIdOtherKey = new EntityId { Id = Meadow.Id, Key = 0 };

        Assert.Same(first, config.GetStage(sameIdOtherKey));
        Assert.Same(firstState, state.GetStage(sameIdOtherKey));
        Assert.Null(config.GetStage(new EntityId(99)));
        Assert.Null(state.GetStage(new EntityId(99)));
    }
}
