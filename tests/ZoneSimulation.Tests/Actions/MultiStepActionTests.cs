/*
 * Runs zone actions through ExecuteZoneAction and checks the ordered log of module calls, the
 * exception, or both. A test that needs modules passes SimulationFixture a callback that puts
 * fakes into the slots its action uses; the fakes of one test share one list, read back as
 * zone.Calls, so the log shows order across modules. Answers set on a fake steer the action into
 * the branch under test and run at the moment of the call, so they can read and change the test's
 * locals. The last few tests need no zone and only read properties of an action.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Actions;

// Actions that call several modules, against recording fakes of modules not written yet. A refused action must
// leave the zone as it was, generator included: it is checked before its first change.
public sealed class MultiStepActionTests
{
    /// <summary>
    /// Appears in the logs as "EntityId: 21". The battle test also uses it as the id of the current
    /// encounter.
    /// </summary>
    private static readonly EntityId Barn = new(21);

    [Fact]
    public void Buying_an_order_slot_with_none_left_is_refused_before_anything_changes()
    {
        // HasPremiumSlotPurchasePrice gets no answer here, and the expected refusal rests on the
        // fake then reporting false.
        var zone = new SimulationFixture(
            (modules, calls) =>
                modules.OrderBoardLogic = FakeModule.Create<IZoneOrderBoardLogic>(calls)
        );
        // Taken after the fixture is built, so that only what the action itself does can make a
        // difference.
        var before = zone.Player.RngState;

        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZonePurchaseOrderSlotAction { ExecutionTime = SimulationFixture.At(1) }
            )
        );

        Assert.Equal("Can not buy more premium slots.", error.Message);
        // A single entry means that the question was asked and the unlock was never reached.
        Assert.Equal(["HasPremiumSlotPurchasePrice()"], zone.Calls);
        // The generator is not one of the fakes, so a draw would leave no line in the log and has
        // to be looked for separately.
        Assert.Equal(before, zone.Player.RngState);
    }

    [Fact]
    public void A_bought_order_slot_gets_an_order_for_the_level_in_the_new_last_place()
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
            {
                // The count is shared by two answers: unlocking raises it from 4 to 5, and
                // GetSlotsAmount reads it when called. An action that asked for the amount before
                // unlocking would see 4 and put the order in place 3.
                var slots = 4;
                var board = FakeModule.Create<IZoneOrderBoardLogic>(calls);
                FakeModule
                    .Of(board)
                    .Answer(nameof(IZoneOrderBoardLogic.HasPremiumSlotPurchasePrice), _ => true)
                    .Answer(
                        nameof(IZoneOrderBoardLogic.UnlockOrderSlotByPremium),
                        _ =>
                        {
                            slots++;
                            return null;
                        }
                    )
                    .Answer(nameof(IZoneOrderBoardLogic.GetSlotsAmount), _ => slots);
                modules.OrderBoardLogic = board;
                var level = FakeModule.Create<IZoneCharacterLevelXpLogic>(calls);
                // Getters are recorded under their method name, so "get_" goes before what nameof
                // gives.
                FakeModule
                    .Of(level)
                    .Answer("get_" + nameof(IZoneCharacterLevelXpLogic.Level), _ => 6);
                modules.LevelXpLogic = level;
            }
        );

        zone.Simulation.ExecuteZoneAction(
            new ZonePurchaseOrderSlotAction { ExecutionTime = SimulationFixture.At(1) }
        );

        // Places count from zero: five slots after the unlock make the last place 4. The 6 is the
        // level answered above.
        Assert.Equal(
            [
                "HasPremiumSlotPurchasePrice()",
                "UnlockOrderSlotByPremium()",
                "GetSlotsAmount()",
                "get_Level()",
                "CreateNewOrder(4, 6, False)",
            ],
            zone.Calls
        );
    }

    [Fact]
    public void Storing_a_building_under_a_type_it_does_not_have_is_refused_before_anything_changes()
    {
        // The fake reports SoftCurrency as the building's type while the action claims
        // HardCurrency, and that mismatch is the only reason to refuse.
        var zone = new SimulationFixture(StoringModules(ZoneTypeNames.Key.SoftCurrency));

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneMoveBuildingToInventoryAction
                {
                    Id = Barn,
                    ZoneType = ZoneTypeNames.Key.HardCurrency,
                    ExecutionTime = SimulationFixture.At(1),
                }
            )
        );

        // Only the type lookup ran; the grid, stage and inventory fakes write to the same log and
        // would show here.
        Assert.Equal(["Get(EntityId: 21)"], zone.Calls);
    }

    [Fact]
    public void A_stored_building_leaves_its_stage_and_enters_the_inventory_once_and_not_as_a_gift()
    {
        // Here the reported type and the claimed one agree, so the action goes through.
        var zone = new SimulationFixture(StoringModules(ZoneTypeNames.Key.HardCurrency));

        zone.Simulation.ExecuteZoneAction(
            new ZoneMoveBuildingToInventoryAction
            {
                Id = Barn,
                ZoneType = ZoneTypeNames.Key.HardCurrency,
                ExecutionTime = SimulationFixture.At(1),
            }
        );

        // The full list is compared, so a second AddToInventory, a missing removal or a swapped
        // pair fails the test. The last entry carries an amount of 1, and its False is the gift
        // flag.
        Assert.Equal(
            [
                "Get(EntityId: 21)",
                // Checked before the grid lets go of it, so a refused removal leaves the grid as it was.
                "ThrowIfNotRemovable(EntityId: 21)",
                "RemovePlacedObject(EntityId: 21)",
                "RemoveEntityFromStage(EntityId: 21)",
                "RemoveFromActiveEntities(EntityId: 21)",
                "AddToInventory([ZoneIntData] 1 HardCurrency, False)",
            ],
            zone.Calls
        );
    }

    /// <summary>
    /// The two losses of 3 and 4 need 7 in total. Holding 5 would cover either one alone but not
    /// both, so it is refused; holding 9 is enough. The expected check is the same in both rows
    /// because the sum is asked for either way.
    /// </summary>
    [Theory]
    [InlineData(5, false, "CanDeduct(Energy, 7, False)")]
    [InlineData(9, true, "CanDeduct(Energy, 7, False)")]
    public void A_battle_result_takes_lost_units_only_when_all_of_them_can_be_taken(
        int held,
        bool accepted,
        string check
    )
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
            {
                var storage = FakeModule.Create<IZoneStorageLogic>(calls);
                // args[1] is the amount asked for, so the answer is 7 <= 5, false, in the first
                // row and 7 <= 9, true, in the second.
                FakeModule
                    .Of(storage)
                    .Answer(
                        nameof(IZoneStorageLogic.CanDeduct),
                        args => new ItemDeductionInfo { HasEnough = (int)args[1]! <= held }
                    );
                modules.StorageLogic = storage;
                var battles = FakeModule.Create<IZoneBattleEncounterLogic>(calls);
                // The accepted run asks for the current encounter before it deducts anything, so
                // the fake has to supply an id.
                FakeModule
                    .Of(battles)
                    .Answer(nameof(IZoneBattleEncounterLogic.GetCurrentBattleEncounter), _ => Barn);
                modules.BattleEncounterLogic = battles;
            }
        );
        // Both squads lose the same kind of unit. That is what tells a check on the total from a
        // check per squad, which would pass 3 and then 4 against 5.
        var result = new ZoneBattleResultAction
        {
            BattleState = BattleState.Won,
            EnemyCasualties = [],
            PlayerCasualties =
            [
                new(1, ZoneTypeNames.Key.Energy, 3),
                new(2, ZoneTypeNames.Key.Energy, 4),
            ],
            ExecutionTime = SimulationFixture.At(1),
        };

        if (accepted)
        {
            zone.Simulation.ExecuteZoneAction(result);
            // The check is made once on the sum, but the units are taken squad by squad, 3 and
            // then 4. The last entry holds only the list's type name, since a List has no text
            // form of its own: it does not compare the casualties, and it changes if
            // ZoneBattleSquadCasualty is renamed or moved to another namespace.
            Assert.Equal(
                [
                    check,
                    "GetCurrentBattleEncounter()",
                    "Deduct(Energy, 3, False)",
                    "Deduct(Energy, 4, False)",
                    "EvaluateBattleResult(Won, System.Collections.Generic.List`1[Brindor.ZoneSimulation.Modules.Battle.ZoneBattleSquadCasualty])",
                ],
                zone.Calls
            );
        }
        else
        {
            Assert.Throws<ZoneSimulationException>(() => zone.Simulation.ExecuteZoneAction(result));
            // Neither Deduct nor EvaluateBattleResult was reached, so the refused result took no
            // units and settled no battle.
            Assert.Equal([check], zone.Calls);
        }
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so the last row covers a state that arrives as a
    /// bare number, beside the two named states that are not an outcome.
    /// </summary>
    [Theory]
    [InlineData(BattleState.NotStarted)]
    [InlineData(BattleState.Started)]
    [InlineData((BattleState)9)]
    public void A_battle_result_that_is_no_outcome_takes_no_units(BattleState state)
    {
        // The storage fake is there to be left alone: the casualty of 3 gives the action something
        // to deduct if it failed to look at the state.
        var zone = new SimulationFixture(
            (modules, calls) => modules.StorageLogic = FakeModule.Create<IZoneStorageLogic>(calls)
        );

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneBattleResultAction
                {
                    BattleState = state,
                    PlayerCasualties = [new(1, ZoneTypeNames.Key.Energy, 3)],
                    ExecutionTime = SimulationFixture.At(1),
                }
            )
        );
        // Not even CanDeduct was asked, so the state is judged before the storage is consulted.
        Assert.Empty(zone.Calls);
    }

    [Fact]
    public void A_battle_result_that_gives_back_units_is_refused()
    {
        // No fakes are needed, as the test looks only at the exception. Deducting a loss of -3
        // would add three units to the player's storage.
        var zone = new SimulationFixture();

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneBattleResultAction
                {
                    BattleState = BattleState.Won,
                    PlayerCasualties = [new(1, ZoneTypeNames.Key.Energy, -3)],
                    ExecutionTime = SimulationFixture.At(1),
                }
            )
        );
    }

    /// <summary>
    /// An absent list and an empty one must mean the same, so both rows expect the one call without
    /// arguments that marks all visible quests.
    /// </summary>
    [Theory]
    [InlineData(false, "MarkQuestsAsSeen()")]
    [InlineData(true, "MarkQuestsAsSeen()")]
    public void Marking_no_listed_quest_marks_every_visible_one(bool emptyList, string call)
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
                modules.NewUnlocksLogic = FakeModule.Create<IZoneNewUnlocksLogic>(calls)
        );

        zone.Simulation.ExecuteZoneAction(
            new ZoneMarkQuestsAsSeenAction
            {
                QuestsToBeMarkedAsSeen = emptyList ? [] : null,
                ExecutionTime = SimulationFixture.At(1),
            }
        );

        // Exactly one call: the list form is not used as well.
        Assert.Equal([call], zone.Calls);
    }

    [Fact]
    public void Marking_listed_quests_marks_exactly_those_in_order()
    {
        // As in the test above, the fake only records; its calls need no answer.
        var zone = new SimulationFixture(
            (modules, calls) =>
                modules.NewUnlocksLogic = FakeModule.Create<IZoneNewUnlocksLogic>(calls)
        );

        zone.Simulation.ExecuteZoneAction(
            new ZoneMarkQuestsAsSeenAction
            {
                QuestsToBeMarkedAsSeen = [new(9), new(4)],
                ExecutionTime = SimulationFixture.At(1),
            }
        );

        // The ids are given as 9 and then 4, so an action that sorted them would fail. The call
        // for all quests must not appear either.
        Assert.Equal(["MarkQuestAsSeen(EntityId: 9)", "MarkQuestAsSeen(EntityId: 4)"], zone.Calls);
    }

    [Fact]
    public void The_generator_check_passes_on_the_current_position_and_names_both_after_a_draw()
    {
        var zone = new SimulationFixture();
        // Kept for both checks: it is the current position for the first and an outdated one for
        // the second.
        var position = zone.Simulation.Random.GetInternalState();

        // Passing is the assertion here, since a difference would throw. It also shows that
        // running an action draws nothing before the comparison.
        zone.Simulation.ExecuteZoneAction(
            new ZoneVerifyRNGStateAction
            {
                RngState = position,
                ExecutionTime = SimulationFixture.At(1),
            }
        );
        // One draw moves the generator on, so the position saved above no longer matches.
        zone.Simulation.RandomLogic.Roll(10);
        // Has to be read after the draw and before the failing action, because the message is
        // expected to quote exactly this position.
        var now = zone.Simulation.Random.GetInternalState();
        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Simulation.ExecuteZoneAction(
                new ZoneVerifyRNGStateAction
                {
                    RngState = position,
                    ExecutionTime = SimulationFixture.At(2),
                }
            )
        );

        // The generator's own position comes first and the one carried by the action second;
        // swapping them would mislead whoever reads the message.
        Assert.Equal(
            $"RNG has diverged! {now.Seed0}, {now.Seed1} vs {position.Seed0}, {position.Seed1}",
            error.Message
        );
    }

    [Fact]
    public void The_level_cheat_raises_level_by_level_and_confirms_each()
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
            {
                // The answers are fixed and do not follow the calls: the level stays 3 and the XP
                // 30 of 100, however often the action raises them. Each step therefore asks for
                // 100 - 30 = 70 again.
                var level = FakeModule.Create<IZoneCharacterLevelXpLogic>(calls);
                FakeModule
                    .Of(level)
                    .Answer("get_" + nameof(IZoneCharacterLevelXpLogic.Level), _ => 3)
                    .Answer("get_" + nameof(IZoneCharacterLevelXpLogic.XpToNextLevel), _ => 100)
                    .Answer("get_" + nameof(IZoneCharacterLevelXpLogic.Xp), _ => 30);
                modules.LevelXpLogic = level;
            }
        );

        zone.Simulation.ExecuteZoneAction(
            new ZoneIncreaseCharacterLevelCheatAction
            {
                TargetLevel = 5,
                ExecutionTime = SimulationFixture.At(1),
            }
        );

        // From level 3 to 5 takes two steps of 70 XP each. Matching entries are counted because
        // the getter reads stand in the same log.
        Assert.Equal(2, zone.Calls.Count(call => call == "IncreaseXp(70)"));
        // The confirmed levels are 4 and 5 although the fake still reports 3, so the action has to
        // count up itself rather than read the level again after each step. The two assertions do
        // not compare the order of XP and confirmation calls.
        Assert.Equal(
            ["ConfirmLevelUp(4)", "ConfirmLevelUp(5)"],
            zone.Calls.Where(call => call.StartsWith("Confirm", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The sub-type is worked out from the payment flag alone. The two texts are compared exactly,
    /// capital letter included.
    /// </summary>
    [Theory]
    [InlineData(true, "skip_timer")]
    [InlineData(false, "Consume")]
    public void Skipping_a_timer_names_how_it_is_paid(bool hardCurrency, string subType)
    {
        Assert.Equal(
            subType,
            new ZoneSkipTimerAction { PayWithHardCurrency = hardCurrency }.FeatureSubType
        );
    }

    /// <summary>
    /// The index goes into the text as it is: zero is not treated as unset, and a negative one
    /// keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "buy_0")]
    [InlineData(12, "buy_12")]
    [InlineData(-1, "buy_-1")]
    public void A_coin_shop_purchase_names_its_package(int index, string subType)
    {
        Assert.Equal(
            subType,
            new ZoneBuyCoinShopPackageAction { PackageIndex = index }.FeatureSubType
        );
    }

    [Fact]
    public void Actions_that_store_their_feature_report_the_first_one_unless_made_otherwise()
    {
        // Animal is what these actions report when nobody has set the feature, and the sub-type is
        // then null rather than an empty text.
        Assert.Equal(MainFeature.Animal, new ZoneCreateAccountAction().FeatureMainType);
        Assert.Null(new ZoneCreateAccountAction().FeatureSubType);
        Assert.Equal(MainFeature.Animal, new ZoneSkipStepAction().FeatureMainType);
        // A value given at creation has to win over that default.
        var spend = new ZoneSpendPremiumAction
        {
            FeatureMainType = MainFeature.BattleEncounter,
            FeatureSubType = "heal-unit",
        };
        Assert.Equal(MainFeature.BattleEncounter, spend.FeatureMainType);
    }

    /// <summary>
    /// Returns the callback for the fixture instead of running it, because the modules and the log
    /// exist only once the fixture calls it. The two storing tests differ in nothing but the type
    /// passed here and the outcome they expect.
    /// </summary>
    private static Action<ZoneModules, List<string>> StoringModules(ZoneTypeNames.Key actualType) =>
        (modules, calls) =>
        {
            var types = FakeModule.Create<IZoneTypeLogic>(calls);
            // The answer ignores the id asked for, so any building has this type.
            FakeModule.Of(types).Answer(nameof(IZoneTypeLogic.Get), _ => actualType);
            modules.ZoneTypeLogic = types;
            // The remaining fakes get no answers and only record. All of them write to the same
            // list, which lets the test check the order of calls across modules.
            modules.EntityManager = FakeModule.Create<IZoneEntityManager>(calls);
            modules.UnveilLogic = FakeModule.Create<IZoneUnveilLogic>(calls);
            modules.GridLogic = FakeModule.Create<IZoneGridLogic>(calls);
            modules.BuildingInventoryLogic = FakeModule.Create<IZoneZoneBuildingInventoryLogic>(
                calls
            );
        };
}
