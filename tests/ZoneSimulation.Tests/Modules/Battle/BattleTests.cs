/*
 * Drives the battle encounter logic through whole battles and checks what each outcome changes.
 * Each test builds a fresh zone with two encounters, starts one with StartBattle, reports an
 * outcome through EvaluateBattleResult, and then reads the encounter's stored state, the published
 * events and the ordered list of calls made to the other modules. An outcome counts only while an
 * encounter is current, so StartBattle has to come first. The last test leaves encounters aside
 * and asks which battle abilities are unlocked.
 */
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Brindor.ZoneSimulation.Tests.Modules.Progression;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Battle;

public sealed class BattleTests
{
    /// <summary>
    /// The numbers 31 and 32 come back as plain integers in the Place calls of Zone(), so both
    /// spots must change together.
    /// </summary>
    private static readonly EntityId Goblins = new(31);
    private static readonly EntityId Trolls = new(32);
    private static readonly EntityId Stage = ProgressZone.Stage;

    /// <summary>
    /// The test class is constructed anew for every test case, so the catalogue is loaded before
    /// any zone is built.
    /// </summary>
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
                    // Only the goblins get a design entry. The trolls exist in the stage state
                    // alone, so their battle can start but a win has no loot to look up.
                    StageId = Stage,
                    BattleEncounterConfigs =
                    [
                        new ZoneBattleEncounterConfig
                        {
                            // AppleJuice is listed twice so that a win has to sum it, 5 + 3 = 8,
                            // and Coupon has amount 0 to show that an empty entry pays nothing.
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

    /// <summary>
    /// Reads the stored record, not a value returned by the battle calls, so a refused call that
    /// had already written something would show here.
    /// </summary>
    private static BattleState StateOf(ProgressZone zone, EntityId encounter) =>
        zone.Zone.BattleEncounterLogic.Data.Get(encounter).BattleState;

    [Fact]
    public void A_won_battle_pays_the_summed_loot_and_the_random_roll_then_clears_the_encounter()
    {
        var zone = Zone();
        // The random roll is fixed at two whistles, which keeps it apart from the designed loot in
        // the events and calls below.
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
        // The two AppleJuice entries arrive as one event of 8, the zero Coupon entry raises none,
        // and the rolled whistles come last.
        Assert.Equal(
            [
                new ZoneLootCollectedEvent(Goblins, Key.AppleJuice, 8),
                new ZoneLootCollectedEvent(Goblins, Key.Whistle, 2),
            ],
            zone.EventsOf<ZoneLootCollectedEvent>()
        );
        Assert.Single(zone.EventsOf<LoadBattleEvent>());
        // Reads, whose names start with "Get", are filtered out, so this pins the order of the
        // calls that matter: quest progress first, then the designed loot, then the roll and its
        // payout, and the removal of the encounter at the very end.
        Assert.Equal(
            [
                $"ActionPerformed(QuestActionEncounterStarted, None, {Stage}, {Goblins}, 1)",
                $"ActionPerformed(QuestActionCompleteEncounter, None, {Stage}, {Goblins}, 1)",
                "Add(AppleJuice, 8)",
                "RetrieveRandomLoot(BAC_EN_GoblinArchers)",
                "Add(Whistle, 2)",
                $"OnObjectRemoved({Goblins})",
            ],
            zone.Calls.Where(c => !c.StartsWith("Get", StringComparison.Ordinal))
        );
        Assert.Equal(EntityId.Invalid, battles.GetCurrentBattleEncounter());
    }

    [Theory]
    [InlineData(BattleState.Lost)]
    [InlineData(BattleState.TimeIsUp)]
    [InlineData(BattleState.Retreated)]
    public void A_battle_not_won_grants_nothing_and_can_be_fought_again(BattleState outcome)
    {
        var zone = Zone();
        var battles = zone.Zone.BattleEncounterLogic;
        battles.StartBattle(Goblins);

        battles.EvaluateBattleResult(outcome, []);
        Assert.Equal(outcome, StateOf(zone, Goblins));
        Assert.Equal(EntityId.Invalid, battles.GetCurrentBattleEncounter());
        // The single call is the quest action recorded by StartBattle; the outcome itself reaches
        // no other module, so there is no loot, no completed quest action and no removal.
        Assert.Single(zone.Calls);
        battles.StartBattle(Goblins);

        Assert.Equal(BattleState.Started, StateOf(zone, Goblins));
        // One load event per start: the second fight is announced just like the first.
        Assert.Equal(2, zone.EventsOf<LoadBattleEvent>().Count);
        Assert.Empty(zone.EventsOf<ZoneLootCollectedEvent>());
    }

    [Fact]
    public void A_battle_left_before_its_fight_frees_its_encounter_for_another_time()
    {
        var zone = Zone();
        var battles = zone.Zone.BattleEncounterLogic;
        battles.StartBattle(Goblins);

        // NotStarted is accepted as an outcome. It puts the encounter back to its first state and
        // clears the current battle.
        battles.EvaluateBattleResult(BattleState.NotStarted, []);

        Assert.Equal(BattleState.NotStarted, StateOf(zone, Goblins));
        Assert.Equal(EntityId.Invalid, battles.GetCurrentBattleEncounter());
    }

    /// <summary>
    /// Started is a valid state but not a way for a battle to end, and 9 is a bare number cast to
    /// the enum. Both must throw while the encounter stays Started.
    /// </summary>
    [Theory]
    [InlineData(BattleState.Started)]
    [InlineData((BattleState)9)]
    public void An_outcome_that_ends_no_battle_is_refused_before_any_change(BattleState outcome)
    {
        var zone = Zone();
        zone.Zone.BattleEncounterLogic.StartBattle(Goblins);

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.BattleEncounterLogic.EvaluateBattleResult(outcome, [])
        );

        Assert.Equal(BattleState.Started, StateOf(zone, Goblins));
    }

    [Fact]
    public void A_result_without_a_started_battle_or_a_win_without_loot_design_is_refused_before_any_change()
    {
        var zone = Zone();
        var battles = zone.Zone.BattleEncounterLogic;

        // No encounter is current yet, so even a plain loss has nothing to apply to.
        Assert.Throws<ZoneSimulationException>(() =>
            battles.EvaluateBattleResult(BattleState.Lost, [])
        );
        battles.StartBattle(Trolls);
        // Counted after StartBattle, so the call made by the start itself is not mistaken for a
        // change made by the refused win.
        var calls = zone.Calls.Count;
        Assert.Throws<ZoneSimulationException>(() =>
            battles.EvaluateBattleResult(BattleState.Won, [])
        );

        // The trolls stay Started, which means the missing loot design is noticed before the state
        // is written.
        Assert.Equal(BattleState.Started, StateOf(zone, Trolls));
        Assert.Equal(BattleState.NotStarted, StateOf(zone, Goblins));
        Assert.Equal(calls, zone.Calls.Count);
        // Id 99 belongs to no encounter of the stage.
        Assert.Throws<ZoneSimulationException>(() => battles.StartBattle(new EntityId(99)));
    }

    [Fact]
    public void Abilities_without_a_rule_are_always_unlocked_and_the_rest_wait_for_theirs()
    {
        // Only Gift gets an unlock rule, at level 3, which this zone's player has not reached.
        // Whistle has no rule and therefore counts as unlocked.
        var zone = new ProgressZone(d =>
            d.TypeUnlocks = [new ZoneUnlockConfig { ZoneType = Key.Gift, UnlockLevels = [3] }]
        );
        var abilities = zone.Simulation.BattleAbilities;

        Assert.Equal([Key.Whistle, Key.Gift], abilities.GetBattleAbilities());
        Assert.Equal([Key.Whistle], abilities.GetUnlockedBattleAbilities());
        // Two calls must return separate collections, so a caller that changes its result does not
        // alter the next caller's.
        Assert.NotSame(
            abilities.GetUnlockedBattleAbilities(),
            abilities.GetUnlockedBattleAbilities()
        );
        Assert.False(abilities.IsAbilityUnlocked(Key.Gift));
    }
}
