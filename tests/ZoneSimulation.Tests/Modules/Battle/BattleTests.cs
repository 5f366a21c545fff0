using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Catalogue;
using Brindor.ZoneSimulation.Tests.Modules.Progression;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Battle;

[Collection(CatalogueStatics.Name)]
public sealed class BattleTests
{
    private static readonly EntityId Goblins = new(31);
    private static readonly EntityId Trolls = new(32);
    private static readonly EntityId Stage = ProgressZone.Stage;

    public BattleTests() => ProgressZone.LoadCatalogue();

    /// <summary>The goblins guard wood 5, stone 0 and wood 3; the trolls have no design record.</summary>
    private static ProgressZone Zone()
    {
        var zone = new ProgressZone(
            stages:
            [
                new ZoneStageState
                {
                    EntityId = Stage,
                    BattleData =
                    [
                        new ZoneBattleEncounterState { EntityId = Goblins, StageId = Stage },
                        new ZoneBattleEncounterState { EntityId = Trolls, StageId = Stage },
                    ],
                },
            ],
            stageConfigs:
            [
                new ZoneStageConfig
                {
                    StageId = Stage,
                    BattleEncounterConfigs =
                    [
                        new ZoneBattleEncounterConfig
                        {
                            EntityId = Goblins,
                            StageId = Stage,
                            Waves = [],
                            CollectableLootConfig = new ZoneCollectableLootConfig
                            {
                                Loot =
                                [
                                    new() { Resource = Key.AppleJuice, DefaultValue = 5 },
                                    new() { Resource = Key.Coupon, DefaultValue = 0 },
                                    new() { Resource = Key.AppleJuice, DefaultValue = 3 },
                                ],
                            },
                        },
                    ],
                },
            ]
        );
        zone.Place(31, Key.BAC_EN_GoblinArchers);
        zone.Place(32, Key.BAC_EN_Trolls);
        return zone;
    }

    private static BattleState StateOf(ProgressZone zone, EntityId encounter) =>
        zone.Zone.BattleEncounterLogic.Data.Get(encounter).BattleState;

    [Fact]
    public void A_won_battle_pays_the_summed_loot_and_the_random_roll_then_clears_the_encounter()
    {
        var zone = Zone();
        FakeModule
            .Of(zone.Zone.RandomLootLogic)
            .Answer(
                "RetrieveRandomLoot",
                _ => (ZoneLootInfo?)new ZoneLootInfo(Key.Whistle, 2, default)
            );
        var battles = zone.Zone.BattleEncounterLogic;

        battles.StartBattle(Goblins);
        Assert.Equal(Goblins, battles.GetCurrentBattleEncounter());
        battles.EvaluateBattleResult(BattleState.Won, []);

        Assert.Equal(BattleState.Won, StateOf(zone, Goblins));
        Assert.Equal(
            [
                new ZoneLootCollectedEvent(Goblins, Key.AppleJuice, 8),
                new ZoneLootCollectedEvent(Goblins, Key.Whistle, 2),
            ],
            zone.EventsOf<ZoneLootCollectedEvent>()
        );
        Assert.Single(zone.EventsOf<LoadBattleEvent>());
        Assert.Equal(
            [
                $"ActionPerformed(QuestActionEncounterStarted, None, {Stage}, {Goblins}, 1)",
                $"ActionPerformed(QuestActionCompleteEncounter, None, {Stage}, {Goblins}, 1)",
                "Add(AppleJuice, 8)",
                "Retrie