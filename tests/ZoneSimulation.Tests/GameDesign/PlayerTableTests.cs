/*
 * Checks how the design exposes player-wide configuration: by key, as whole lists and as plain
 * settings. Expected values come from the rows of DesignFixture, whose static ids and helpers are
 * imported by name. One test changes the configuration after the design is built, which separates
 * values copied at the start from lists shared with it. The last two tests pin the messages for
 * missing keys and the refusal to start without required parts.
 */
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Loot;
using static Brindor.ZoneSimulation.Tests.GameDesign.DesignFixture;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.GameDesign;

public sealed class PlayerTableTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so a test may change the fixture's configuration
    /// without affecting the others.
    /// </summary>
    private readonly DesignFixture _fixture = new();

    private IZoneGameDesign Design => _fixture.Design;

    [Fact]
    public void Scalar_settings_are_copied_at_the_start_and_the_plain_lists_are_the_configurations_own()
    {
        // The two changes differ in kind. This one puts a new boat record into the configuration,
        // which the design does not see; the next grows a list that the design shares, so the 5
        // shows up.
        _fixture.Player.ZoneBoatConfig = _fixture.Player.ZoneBoatConfig with { CrateCount = 9 };
        _fixture.Player.ResourceOutputMatrix.Add(5);

        Assert.Equal(3, Design.ZoneBoatConfig.CrateCount);
        Assert.Equal(600, Design.ZoneBoatConfig.TravelTimeSeconds);
        Assert.Equal(2, Design.MarketConfig.StartingMarketSlots);
        Assert.Equal(4, Design.ZoneLootGlobalConfig.ResourceFactorsAmount);
        Assert.Same(_fixture.Player.ResourceOutputMatrix, Design.ResourceOutputMatrix);
        Assert.Same(_fixture.Player.SkipTimeConfigs, Design.SkipTime);
        Assert.Equal([1, 2, 3, 4, 5], Design.ResourceOutputMatrix);
    }

    [Fact]
    public void Every_table_answers_with_the_same_view_and_reads_the_configurations_list()
    {
        Assert.Same(Design.Recipes, Design.Recipes);
        Assert.Same(Design.BattleEncounters, Design.BattleEncounters);
        // Sameness matters here: GetList hands out the configuration's own list, so changing the
        // result changes the configuration.
        Assert.Same(_fixture.Player.RecipeConfigs, Design.Recipes.GetList());
        Assert.Same(_fixture.Player.ZoneQuestsConfig.Quests, Design.Quests.GetAll());
    }

    [Fact]
    public void Tables_find_records_by_their_own_key_member()
    {
        Assert.Equal(90, Design.Recipes.Get(Key.Coupon).ProductionTime);
        Assert.Equal(Id(50), Design.AnimalSpawnPoint.Get(Id(60)).SpawnPointId);
        // The table is keyed by animal, 60, so the spawn point's own id, 50, is no key.
        Assert.False(Design.AnimalSpawnPoint.Contains(Id(50)));
        Assert.Equal(4, Design.PlayerLevels.Get(2).OrderSlots);
        Assert.Equal(Meadow, Design.StageConfigs.Get(Meadow).StageId);
        Assert.Equal(3, Design.Skills.Get(Key.BakerySkill2).Cost);
    }

    [Fact]
    public void Characters_and_local_branches_are_found_under_either_of_their_keys()
    {
        Assert.Equal(
            Design.NpcConfig.Get(Key.BakeryNPC),
            Design.NpcConfigByBuilding.Get(Key.Apartment)
        );
        Assert.Equal(Key.PlayerCharacter, Design.NpcConfigByBuilding.Get(Key.FarmPlot).NpcType);
        Assert.Equal(
            Design.LocalBranches.Get(Key.Apartment),
            Design.LocalBranchByBranch.Get(Key.Worker)
        );
    }

    [Fact]
    public void A_skill_tree_lists_its_skills_in_table_order_and_an_unknown_tree_none()
    {
        Assert.Equal(
            [Key.BakerySkill1, Key.BakerySkill2],
            Design.SkillsBySkillTree.Get(Key.BakeryNPC).Select(skill => skill.SkillType)
        );
        // A grouping table answers an unknown key with an empty list where a single-record table
        // throws; Contains still reports the key as absent.
        Assert.Empty(Design.SkillsBySkillTree.Get(Key.Wolves));
        Assert.False(Design.SkillsBySkillTree.Contains(Key.Wolves));
    }

    [Fact]
    public void Stage_loot_is_found_by_stage_and_type_even_when_the_stage_id_lacks_its_signed_form()
    {
        Assert.Equal(Meadow, Design.StageLoots.Get((Meadow, Key.Wolves)).StageId);
        // Both parts of the key must match: here the stage is right and the type wrong, and on the
        // next line the reverse.
        Assert.False(Design.StageLoots.Contains((Meadow, Key.Energy)));
        Assert.False(Design.StageLoots.Contains((HomeStage, Key.Wolves)));
    }

    [Fact]
    public void Loot_rules_read_their_tables_through_the_same_design()
    {
        // The assignment compiles because IZoneGameDesign extends IZoneLootDesign, so loot rules
        // get the same views without an adapter.
        IZoneLootDesign loot = Design;

        Assert.Same(Design.WeightTables, loot.WeightTables);
        Assert.True(loot.WeightTables.Contains("Chest"));
        // String keys are case-sensitive.
        Assert.False(loot.WeightTables.Contains("chest"));
        Assert.Empty(loot.CollectableLoot.GetList());
    }

    [Fact]
    public void A_key_that_stands_twice_answers_with_the_later_record_while_the_list_keeps_both()
    {
        // The first TroopStorage row has no levels and the second has one, so a single level shows
        // that the later row answered.
        Assert.Single(Design.Storages.Get(Key.TroopStorage).Levels);
        Assert.Equal(2, Design.Storages.GetList().Count);
    }

    [Fact]
    public void A_missing_key_fails_naming_the_table_the_key_type_and_the_key()
    {
        // Compares the whole message. It is made of type names, so an int key reads Int32, and
        // renaming a configuration class changes the text.
        static void Fails(string message, Action get) =>
            Assert.Equal(message, Assert.Throws<ZoneSimulationException>(get).Message);

        Fails("Can not find ZoneRecipeConfig to Key: Energy", () => Design.Recipes.Get(Key.Energy));
        Fails(
            "Can not find ZoneWeightTableConfig to String: chest",
            () => Design.WeightTables.Get("chest")
        );
        Fails("Can not find ZonePlayerLevelConfig to Int32: 7", () => Design.PlayerLevels.Get(7));
        Fails(
            "Can not find ZoneDynamiteConfig to Key: DynamiteRegular",
            () => Design.Dynamite.Get(Key.DynamiteRegular)
        );
        // TryGet, Contains and GetList report absence without throwing.
        Assert.Null(Design.Recipes.TryGet(Key.Energy));
        Assert.False(Design.Dynamite.Contains(Key.DynamiteRegular));
        Assert.Empty(Design.Dynamite.GetList());
    }

    [Fact]
    public void A_design_without_its_player_or_quest_configuration_fails_to_start()
    {
        // Looks for a fragment because ArgumentException can append the parameter name to its
        // message.
        static void Refused(string reason, ZonePlayerConfig player) =>
            Assert.Contains(
                reason,
                Assert
                    .Throws<ArgumentException>(() =>
                        new ZoneGameDesignAccess(new(), new ZoneConfigContainer([], player))
                    )
                    .Message,
                StringComparison.Ordinal
            );

        Refused("no player configuration", null!);
        Refused("no quest configuration", new ZonePlayerConfig { ZoneQuestsConfig = null! });
        Refused(
            "no list of quests",
            new ZonePlayerConfig { ZoneQuestsConfig = new() { Quests = null! } }
        );
    }
}
