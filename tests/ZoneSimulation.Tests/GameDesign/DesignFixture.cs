/*
 * Supplies the game design tests with configuration tables and a design built over them. The
 * constructor fills the player tables, then the quest tables that hang off the player
 * configuration, then the stages, and wraps them in a container from which the design is made.
 * Tests later change the player, stages or container to see which changes the design picks up, and
 * use the factory to drop cached lookups. The static ids and helpers let tests write expected
 * values the same way the rows are written.
 */
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.GameDesign;

/// <summary>A small design: a few rows per table, a home stage and one exploration stage, four quests.</summary>
internal sealed class DesignFixture
{
    public static readonly EntityId HomeStage = Id(1);
    public static readonly EntityId Meadow = Id(2);

    /// <summary>Quests in priority order; the last one stands twice.</summary>
    public static readonly EntityId[] QuestOrder =
    [
        Id(100),
        Id(101),
        Id(102),
        Id(103),
        Id(104),
        Id(101),
    ];

    /// <summary>
    /// Tables that are not filled here keep the defaults of ZonePlayerConfig; the tests count on
    /// the dynamite and collectable loot tables being empty.
    /// </summary>
    public DesignFixture()
    {
        // Tests quote these numbers, such as 3 crates or 4 order slots at level 2, so a change
        // here has to be followed there. Row order matters too: Chopping stands between the two
        // bakery skills, so listing a skill tree has to skip a row, and the later TroopStorage row
        // is the one with a level.
        Player = new ZonePlayerConfig
        {
            ZoneBoatConfig = new ZoneBoatConfig { CrateCount = 3, TravelTimeSeconds = 600 },
            ZoneMarketConfig = new ZoneMarketConfig { StartingMarketSlots = 2 },
            ZoneLootGlobalConfig = new ZoneLootGlobalConfig { ResourceFactorsAmount = 4 },
            ResourceOutputMatrix = [1, 2, 3, 4],
            SkipTimeConfigs = [new ZoneSkipTimeConfig { TimeInSec = 60, ProductionSkipCost = 1 }],
            RecipeConfigs =
            [
                new ZoneRecipeConfig { ProducedGood = Key.AppleJuice, ProductionTime = 30 },
                new ZoneRecipeConfig { ProducedGood = Key.Coupon, ProductionTime = 90 },
            ],
            AnimalSpawnPointConfig =
            [
                new ZoneAnimalSpawnPointConfig { SpawnPointId = Id(50), AnimalId = Id(60) },
            ],
            NpcConfig =
            [
                new ZoneNpcConfig { NpcType = Key.BakeryNPC, BuildingType = Key.Apartment },
                new ZoneNpcConfig { NpcType = Key.PlayerCharacter, BuildingType = Key.FarmPlot },
            ],
            SkillConfigs =
            [
                Skill(Key.BakerySkill1, Key.BakeryNPC, cost: 1),
                Skill(Key.Chopping, Key.PlayerCharacter, cost: 2),
                Skill(Key.BakerySkill2, Key.BakeryNPC, cost: 3),
            ],
            LocalBranchConfig =
            [
                new ZoneLocalBranchConfig
                {
                    // Both members serve as keys: the row is found by Apartment in LocalBranches
                    // and by Worker in LocalBranchByBranch.
                    MainBuilding = Key.Apartment,
                    LocalBranchBuilding = Key.Worker,
                },
            ],
            WeightTableConfigs =
            [
                new ZoneWeightTableConfig { TableId = "Chest", ItemsConfig = [] },
            ],
            ZonePlayerLevelConfig =
            [
                new ZonePlayerLevelConfig { PlayerLevel = 1, OrderSlots = 3 },
                new ZonePlayerLevelConfig { PlayerLevel = 2, OrderSlots = 4 },
            ],
            StorageConfigs =
            [
                new ZoneStorageConfig { Storage = Key.TroopStorage, Levels = [] },
                new ZoneStorageConfig { Storage = Key.TroopStorage, Levels = [new()] },
            ],
            StageLoots =
            [
                // Read from a text that leaves out the signed form, a stage id has only its Id.
                new ZoneStageLootConfig
                {
                    StageId = new EntityId { Id = Meadow.Id },
                    CollectableType = Key.Wolves,
                    Items = [],
                },
            ],
            StageMetaConfig = [new ZoneStageMetaConfig { StageId = Meadow }],
        };

        // A new ZonePlayerConfig already carries a quest configuration with empty lists, so rows
        // are added in place.
        var quests = Player.ZoneQuestsConfig;
        quests.Quests.AddRange(QuestOrder);
        // Quest 100 owns goals 200 and 202 with a goal of quest 101 between them, so listing by
        // quest has to pass over a row and keep the order.
        quests.ResourceCollectedConditions.AddRange([
            Goal(100, 200, Key.AppleJuice),
            Goal(101, 201, Key.Coupon),
            Goal(100, 202, Key.Energy),
        ]);
        // Quest 100 has a reward and quest 102 has none, which gives the tests a hit and an empty
        // answer.
        quests.QuestRewards.Add(
            new QuestResourceReward { QuestId = Id(100), Reward = new ZoneIntData(Key.Coupon, 5) }
        );

        // The order is relied on: tests reach Meadow as Stages[1], and listings run stage by
        // stage, giving 10 before 20 and 21.
        Stages =
        [
            new ZoneStageConfig
            {
                StageId = HomeStage,
                StageObjects = [Placed(10, HomeStage)],
                ZoneTypeConfigs =
                [
                    new ZoneTypeConfig { EntityId = Id(10), ZoneType = Key.Apartment },
                ],
                StageUnveilGroups = [new ZoneStageUnveilGroupConfig { Id = new UnveilGroupId(1) }],
            },
            new ZoneStageConfig
            {
                StageId = Meadow,
                StageObjects = [Placed(20, Meadow), Placed(21, Meadow)],
                StageMarkers = [new ZoneMarkerConfig { Entity = Id(22), StageId = Meadow }],
                InitialProductions =
                [
                    new ZoneInitialProductionConfig
                    {
                        // Id 21 is also a stage object of Meadow. The two tables are keyed
                        // separately, so the shared id does not clash.
                        EntityId = Id(21),
                        ProducedGood = Key.AppleJuice,
                    },
                ],
            },
        ];
        // This comes after the tables are filled because the design takes its scalar settings and
        // quest priorities at the start and does not see later changes to them.
        Container = new ZoneConfigContainer(Stages, Player);
        // Factory is set by a property initializer, which C# runs before the constructor body, so
        // it is ready here.
        Design = new ZoneGameDesignAccess(Factory, Container);
    }

    public ZonePlayerConfig Player { get; }

    public List<ZoneStageConfig> Stages { get; }

    public ZoneConfigContainer Container { get; }

    /// <summary>The simulation's own factory, on which the design registers its views.</summary>
    public ZoneDataAccessFactory Factory { get; } = new();

    public ZoneGameDesignAccess Design { get; }

    public static EntityId Id(uint id) => new(id);

    /// <summary>
    /// The result is a record, so a test can vary a copy, as in Placed(10, Meadow) with { X = 5 }.
    /// </summary>
    public static ZoneWorldObjectConfig Placed(uint id, EntityId stage) =>
        new() { EntityId = Id(id), StageId = stage };

    private static ZoneSkillConfig Skill(Key skill, Key tree, int cost) =>
        new()
        {
            SkillType = skill,
            SkillTreeType = tree,
            Cost = cost,
        };

    /// <summary>
    /// Quest ids lie in the hundreds from 100 and goal ids from 200, so a lookup by the wrong id
    /// member misses instead of matching by chance.
    /// </summary>
    private static ResourceCollectedCondition Goal(uint quest, uint condition, Key resource) =>
        new()
        {
            QuestId = Id(quest),
            ConditionId = Id(condition),
            Resource = resource,
        };
}
