/*
 * Checks how weight tables turn into loot: weights become number ranges, a roll from 0 to the
 * total weight selects a range, and a nested entry leads to a further roll in another table. Most
 * draw tests run a second generator from the same state beside the real one, which fixes both the
 * expected loot and the number of rolls used. Other tests cover finding a table by type, refused
 * designs and previews.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Random;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;
using static Brindor.ZoneSimulation.Tests.Loot.LootFixture;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Loot;

public sealed class RandomLootTests
{
    /// <summary>
    /// The names on the left give the role a key plays in these tests; the archetype mapping in the
    /// constructor gives it that role, not the enum member's own name.
    /// </summary>
    private const Key Tree = Key.AncientRuneRelic;
    private const Key Cow = Key.AnimalEnergyItem1;
    private const Key Chest = Key.Wolves;
    private const Key Bakery = Key.Apartment;

    /// <summary>
    /// The tests share this starting state, so none of them depends on draws made by another.
    /// </summary>
    private static readonly ZoneRandomState Start = RngHelper.GetStateWithSeedFromCharacterId(
        "loot"
    );

    private readonly LootFixture _zone = new(Start);

    /// <summary>
    /// The mapping object is not kept, so Initialize has to take effect outside this class. The
    /// test framework builds a new instance for each test, so the mapping is set before each one
    /// runs.
    /// </summary>
    public RandomLootTests() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Collectable, Keys = [Tree] },
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [Cow] },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.TreasureChest,
                    Keys = [Chest],
                },
                new ArchetypeMappingEntry
                {
                    ZoneType = ZoneArchetype.ProductionBuilding,
                    Keys = [Bakery],
                },
            ],
        }.Initialize();

    [Fact]
    public void Weights_become_consecutive_ranges_from_one_and_a_zero_weight_is_never_matched()
    {
        var table = Table("t", Item(Key.Energy, 1, 2), Item(Key.Coupon, 1, 0), Item(Key.Sun, 1, 5));

        var ranges = _zone.WeightTableDataProvider.CreateAvailableWeightRanges(table);

        // Weight 2 takes 1 to 2, weight 0 gives the reversed range 3 to 2 that no roll can
        // satisfy, and weight 5 takes 3 to 7. The zero-weight entry stays in the list without
        // moving the start of the next range.
        Assert.Equal(
            [(1UL, 2UL), (3UL, 2UL), (3UL, 7UL)],
            ranges.Ranges.Select(r => (r.From, r.To))
        );
        Assert.Equal(7UL, ranges.TotalWeight);
    }

    [Fact]
    public void Locked_items_are_left_out_only_when_the_table_asks_and_nested_entries_always_stay()
    {
        _zone.Locked.Add(Key.Energy);
        var items = new[] { Item(Key.Energy, 1, 4), Nested("inner", 3), Item(Key.Sun, 2, 5) };

        var filtered = _zone.WeightTableDataProvider.CreateAvailableWeightRanges(
            Table("t", items) with
            {
                RemoveLockedItems = true,
            }
        );
        var all = _zone.WeightTableDataProvider.CreateAvailableWeightRanges(Table("t", items));

        // With Energy gone, the nested entry takes 1 to 3 and Sun 4 to 8, so the total is 8
        // instead of 4 + 3 + 5 = 12. The nested entry has no type of its own to be locked, so its
        // key is None.
        Assert.Equal([Key.None, Key.Sun], filtered.Ranges.Select(r => r.Key));
        Assert.Equal(("inner", 0), (filtered.Ranges[0].NestedTableId, filtered.Ranges[0].Amount));
        Assert.Equal(8UL, filtered.TotalWeight);
        Assert.Equal(12UL, all.TotalWeight);
    }

    [Fact]
    public void A_negative_weight_sum_overflows()
    {
        var table = Table("t", Item(Key.Energy, 1, -4));

        // The sum is unsigned, so -4 cannot be represented and throws instead of wrapping round to
        // a huge weight.
        Assert.Throws<OverflowException>(() =>
            _zone.WeightTableDataProvider.CreateAvailableWeightRanges(table)
        );
    }

    [Fact]
    public void An_empty_or_fully_locked_table_still_draws_once_and_gives_nothing()
    {
        _zone.Tables.Add(new ZoneWeightTableConfig { TableId = "empty" });
        _zone.Tables.Add(
            Table("locked", Item(Key.Energy, 1, 10)) with
            {
                RemoveLockedItems = true,
            }
        );
        _zone.Locked.Add(Key.Energy);
        var replay = _zone.Replay();

        Assert.Null(_zone.Loot.RetrieveRandomLoot("empty"));
        Assert.Null(_zone.Loot.RetrieveRandomLoot("locked"));

        // A total weight of 0 still costs one roll per table. Skipping that roll would shift the
        // results of later draws, which the state comparison would show.
        replay.Roll(0UL, 0UL);
        replay.Roll(0UL, 0UL);
        Assert.Equal(replay.GetInternalState(), _zone.RandomLogic.GetInternalState());
    }

    [Fact]
    public void A_roll_picks_the_entry_whose_range_holds_it_and_roll_zero_gives_nothing()
    {
        _zone.Tables.Add(Table("t", Item(Key.Energy, 2, 3), Item(Key.Sun, 7, 1)));

        for (var i = 0; i < 40; i++)
        {
            // The copy starts from the state just before the draw, so it predicts the roll that
            // the loot logic is about to make.
            var replay = new ZoneRandomLogic(_zone.RandomLogic.GetInternalState());
            var roll = replay.Roll(0UL, 4UL);

            var loot = _zone.Loot.RetrieveRandomLoot("t");

            // Energy with weight 3 holds rolls 1 to 3 and Sun holds roll 4. Ranges start at 1, so
            // roll 0 falls outside them and gives no loot.
            ZoneLootInfo? expected = roll switch
            {
                0 => null,
                <= 3 => new ZoneLootInfo(Key.Energy, 2, LootRarity.Grade2),
                _ => new ZoneLootInfo(Key.Sun, 7, LootRarity.Grade2),
            };
            Assert.Equal(expected, loot);
        }
    }

    [Fact]
    public void A_nested_entry_draws_again_from_its_table_and_an_empty_nested_id_gives_nothing()
    {
        _zone.Tables.Add(Table("outer", Nested("inner", 1000)));
        _zone.Tables.Add(Table("inner", Item(Key.Coupon, 3, 1000)));
        _zone.Tables.Add(Table("blank", Nested("", 1000)));
        var replay = _zone.Replay();

        var loot = _zone.Loot.RetrieveRandomLoot("outer");

        var outerRoll = replay.Roll(0UL, 1000UL);
        var innerRoll = replay.Roll(0UL, 1000UL);
        // The test needs a non-zero outer roll: with roll 0 the inner table would not be reached
        // and the second replayed roll would have no counterpart.
        Assert.True(outerRoll > 0);
        Assert.Equal(
            innerRoll > 0 ? new ZoneLootInfo(Key.Coupon, 3, LootRarity.Grade2) : null,
            loot
        );
        Assert.Equal(replay.GetInternalState(), _zone.RandomLogic.GetInternalState());
        // Roll 0 and a match on the empty nested id both end in null, so this check holds whatever
        // the generator yields.
        Assert.Null(_zone.Loot.RetrieveRandomLoot("blank"));
    }

    [Fact]
    public void Animals_and_collectables_find_their_tables_and_other_types_draw_nothing()
    {
        _zone.Tables.Add(Table("milk", Item(Key.Energy, 1, 1000)));
        _zone.Animals.Add(new ZoneAnimalConfig { Animal = Cow, LootTable = "milk" });
        _zone.Collectables.Add(
            new ZoneCollectableLootConfig { CollectableType = Chest, LootTableId = "milk" }
        );
        var before = _zone.RandomLogic.GetInternalState();

        // Bakery's archetype has no loot table, and Tree is a collectable without a row in
        // Collectables. Neither case may use a roll, so the state must be unchanged afterwards.
        Assert.Null(_zone.Loot.RetrieveRandomLoot(Bakery));
        Assert.Null(_zone.Loot.RetrieveRandomLoot(Tree));
        Assert.Null(_zone.Loot.RetrieveRandomLoot((string?)null));
        Assert.Equal(before, _zone.RandomLogic.GetInternalState());

        _zone.Loot.RetrieveRandomLoot(Cow);
        _zone.Loot.RetrieveRandomLoot(Chest);
        // The calls above left the generator at its start, so a replay from there needs just two
        // rolls: one for the cow through Animals and one for the chest through Collectables.
        var replay = _zone.Replay();
        replay.Roll(0UL, 1000UL);
        replay.Roll(0UL, 1000UL);
        Assert.Equal(replay.GetInternalState(), _zone.RandomLogic.GetInternalState());
    }

    [Fact]
    public void An_animal_without_design_or_a_missing_table_is_refused()
    {
        // An animal without a design row is an error, whereas a collectable without one just
        // yields null. A table id that is given but not found is an error too.
        Assert.Throws<ZoneSimulationException>(() => _zone.Loot.RetrieveRandomLoot(Cow));
        Assert.Throws<ZoneSimulationException>(() => _zone.Loot.RetrieveRandomLoot("nowhere"));
    }

    [Fact]
    public void Nested_tables_that_form_a_cycle_are_refused_instead_of_recursing_for_ever()
    {
        // Each table has a single entry, so rolls 1 to 1000 lead on to the other table: a to b and
        // back to a.
        _zone.Tables.Add(Table("a", Nested("b", 1000)));
        _zone.Tables.Add(Table("b", Nested("a", 1000)));

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Loot.RetrieveRandomLoot("a")
        );

        Assert.Contains("cycle", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_preview_shows_the_next_loot_and_leaves_the_generator_where_it_was()
    {
        _zone.Tables.Add(
            Table("wood", Item(Key.Energy, 1, 300), Item(Key.Sun, 2, 300), Item(Key.Coupon, 3, 400))
        );
        _zone.Collectables.Add(
            new ZoneCollectableLootConfig { CollectableType = Tree, LootTableId = "wood" }
        );

        for (var i = 0; i < 10; i++)
        {
            var before = _zone.RandomLogic.GetInternalState();
            // Peeking must roll as the real draw does and then put the state back. The retrieval
            // that follows moves the generator on, so each round previews from a new state.
            var preview = _zone.Loot.PeekNextLoot(Tree);
            Assert.Equal(before, _zone.RandomLogic.GetInternalState());
            Assert.Equal(preview, _zone.Loot.RetrieveRandomLoot(Tree));
        }
    }

    /// <summary>
    /// Calling this without items gives an empty table; callers use a with expression to set
    /// further options on the result.
    /// </summary>
    private static ZoneWeightTableConfig Table(
        string id,
        params ZoneWeightTableItemConfig[] items
    ) => new() { TableId = id, ItemsConfig = items };
}
