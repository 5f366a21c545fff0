/*
 * Checks the two view catalogues that are built over the zone containers, one for design data and
 * one for state. Constructing a catalogue registers its caching views on the factory passed in,
 * and InvalidateCaches on that factory makes them read the containers afresh. The tests change the
 * containers either before or after construction, and with or without invalidation, to tell live
 * reads from cached ones. Writes through the state views must land in the container's own lists.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.DataAccess.Catalogue;

public sealed class ZoneViewCatalogueTests
{
    private static EntityId Id(uint id) => new(id);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so registrations do not carry over
    /// from one test to another.
    /// </summary>
    private readonly ZoneDataAccessFactory _factory = new();

    /// <summary>
    /// Builds a configuration with the single stage 1 and the given quest ids in order. That order
    /// matters, because quest priorities are derived from it.
    /// </summary>
    private static ZoneConfigContainer Design(params uint[] quests)
    {
        var player = new ZonePlayerConfig();
        player.ZoneQuestsConfig.Quests.AddRange(quests.Select(Id));
        return new ZoneConfigContainer([new ZoneStageConfig { StageId = Id(1) }], player);
    }

    [Fact]
    public void Each_start_registers_the_views_that_keep_an_index_on_its_own_factory()
    {
        // The instance is discarded because construction alone does the registering. A view added
        // to or taken from the catalogue changes this count if it keeps an index.
        _ = new ZoneDesignViews(_factory, Design());
        Assert.Equal(61, _factory.CachedAccesses.Count);

        // A separate factory is used so that the count covers the state views alone and is not
        // added to the design views already registered.
        var simulation = new ZoneDataAccessFactory();
        _ = new ZoneStateViews(simulation, new ZoneStateContainer([], new ZonePlayerState()));
        Assert.Equal(46, simulation.CachedAccesses.Count);
        // An equal distinct count rules out a view that was registered twice, which the total
        // alone would not reveal.
        Assert.Equal(46, simulation.CachedAccesses.Distinct().Count());
    }

    [Fact]
    public void Quest_priority_is_the_position_in_the_quest_list_as_it_stood_at_the_start()
    {
        var design = Design(7, 8, 9);
        var views = new ZoneDesignViews(_factory, design);

        // Quest 10 is appended after the views exist. Quests finds it without an invalidation, but
        // QuestPriority keeps the positions taken at construction, where 7, 8 and 9 stand at 0, 1
        // and 2.
        design.Player.ZoneQuestsConfig.Quests.Add(Id(10));

        Assert.Equal(2, views.QuestPriority.Get(Id(9)));
        Assert.False(views.QuestPriority.Contains(Id(10)));
        Assert.True(views.Quests.Contains(Id(10)));
    }

    [Fact]
    public void A_stage_configuration_appended_later_belongs_to_the_per_stage_views()
    {
        var design = Design();
        var views = new ZoneDesignViews(_factory, design);
        // This miss makes the view index the stages as they are now, so the later hit depends on
        // the index being dropped and stage 2 being picked up.
        Assert.False(views.StageObjects.Contains(Id(20)));

        design.Stages.Add(
            new ZoneStageConfig { StageId = Id(2), StageObjects = [new() { EntityId = Id(20) }] }
        );
        _factory.InvalidateCaches();

        Assert.True(views.StageObjects.Contains(Id(20)));
    }

    [Fact]
    public void Stage_loot_is_found_by_stage_and_collectable_type_together()
    {
        var design = Design();
        design.Player.StageLoots.Add(
            new ZoneStageLootConfig
            {
                StageId = Id(1),
                CollectableType = ZoneTypeNames.Key.AppleJuice,
            }
        );
        var views = new ZoneDesignViews(_factory, design);

        Assert.True(views.StageLoots.Contains((Id(1), ZoneTypeNames.Key.AppleJuice)));
        // The two misses change one half of the key at a time, which shows that neither the stage
        // nor the type is enough alone.
        Assert.False(views.StageLoots.Contains((Id(2), ZoneTypeNames.Key.AppleJuice)));
        Assert.False(views.StageLoots.Contains((Id(1), ZoneTypeNames.Key.Apartment)));
    }

    [Fact]
    public void A_quests_rewards_come_back_in_table_order()
    {
        var design = Design(1, 2);
        var rewards = design.Player.ZoneQuestsConfig.QuestRewards;
        rewards.Add(
            new QuestResourceReward
            {
                QuestId = Id(1),
                Reward = new ZoneIntData { Value = 1 },
            }
        );
        // Quest 2's reward sits between the two of quest 1, so the result must both leave it out
        // and keep 1 before 3.
        rewards.Add(
            new QuestResourceReward
            {
                QuestId = Id(2),
                Reward = new ZoneIntData { Value = 2 },
            }
        );
        rewards.Add(
            new QuestResourceReward
            {
                QuestId = Id(1),
                Reward = new ZoneIntData { Value = 3 },
            }
        );
        var views = new ZoneDesignViews(_factory, design);

        Assert.Equal([1, 3], views.QuestRewards.Get(Id(1)).Select(reward => reward.Reward.Value));
    }

    [Fact]
    public void State_views_write_into_the_containers_own_lists()
    {
        var state = new ZoneStateContainer(
            [new ZoneStageState { EntityId = Id(1) }],
            new ZonePlayerState()
        );
        var views = new ZoneStateViews(_factory, state);

        // Per-stage views take the stage id as a second argument to choose the list, while the
        // player's views need only the record.
        views.ZoneTypes.Add(new ZoneTypeState { EntityId = Id(10) }, Id(1));
        views.LootedEntities.Add(Id(10), Id(1));
        views.Levels.Add(new ZoneLevelState { ZoneType = ZoneTypeNames.Key.AppleJuice, Level = 2 });
        views.CompletedQuests.Add(Id(5));
        // Two equal records are added on purpose: this view has no unique key and must keep both.
        views.NewCinematics.Add(new ZoneCinematicState());
        views.NewCinematics.Add(new ZoneCinematicState());

        Assert.Single(state.Stages[0].ZoneTypeData);
        Assert.Equal([Id(10)], state.Stages[0].LootedEntities);
        Assert.Equal(2, state.Player.LevelData[0].Level);
        Assert.Equal([Id(5)], state.Player.CompletedQuests);
        Assert.Equal(2, state.Player.NewCinematics.Count);
        // These two are exposed as the container's own objects, so changes made on either side are
        // the same change.
        Assert.Same(state.Player.OrderSlots, views.OrderSlots);
        Assert.Same(state.Player.BoatCrates, views.BoatCrates);
    }

    [Fact]
    public void Sets_over_stages_see_the_new_stage_after_the_caches_are_dropped()
    {
        var state = new ZoneStateContainer(
            [new ZoneStageState { EntityId = Id(1), UnveiledGroups = [new UnveilGroupId(1)] }],
            new ZonePlayerState()
        );
        var views = new ZoneStateViews(_factory, state);
        // The first lookup fills the cached set from stage 1 only. The same question after the
        // append still answers false, and that stale answer is the expected one until the caches
        // are dropped.
        Assert.False(views.UnveiledGroups.Contains(new UnveilGroupId(3)));
        state.Stages.Add(
            new ZoneStageState { EntityId = Id(2), UnveiledGroups = [new UnveilGroupId(3)] }
        );
        Assert.False(views.UnveiledGroups.Contains(new UnveilGroupId(3)));

        _factory.InvalidateCaches();

        Assert.True(views.UnveiledGroups.Contains(new UnveilGroupId(3)));
    }
}
