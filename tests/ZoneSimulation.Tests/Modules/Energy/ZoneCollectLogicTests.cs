/*
 * Checks what collecting does for chests, totem poles, traders, trees and produced goods. Each
 * test places objects in a fresh CollectZone, starts it and sends a real collect action through
 * the simulator. It then compares the stage state, the random generator's state and the recorded
 * calls. Refusals are tested by taking a snapshot before the action and comparing it afterwards.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Tests.Simulation;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Energy;

public sealed class ZoneCollectLogicTests
{
    /// <summary>
    /// Limits the seed search. Three of the 100 possible rolls qualify, so about 300 hits are
    /// expected; if there were none, First would throw and the test would fail loudly.
    /// </summary>
    private const int SeedsTried = 10_000;

    /// <summary>
    /// Turns a small index into a widely scattered seed word by a multiplication that wraps at 64
    /// bits, so unchecked is needed. Adding 1 keeps index 0 from giving 0.
    /// </summary>
    private static long Spread(int i, ulong multiplier) =>
        unchecked((long)(multiplier * (ulong)(i + 1)));

    private readonly CollectZone _zone = new();

    [Fact]
    public void A_chest_leaves_the_world_before_its_loot_is_paid_and_rolls_for_the_buddy_even_at_no_chance()
    {
        var chest = StartWithChestAndBuddy();
        // Taken after the start, so only draws made by the collect itself can change it.
        var generator = _zone.Player.RngState;

        Collect(chest);

        Assert.Contains(chest, _zone.MeadowState.RemovedEntities);
        var clear = _zone.Calls.FindIndex(c =>
            c.StartsWith("ActionPerformed(QuestActionClearItem", StringComparison.Ordinal)
        );
        // FindIndex returns -1 for a missing call, and -1 would pass as "earlier", hence the check
        // for 0 or more.
        Assert.True(clear >= 0 && clear < _zone.Calls.IndexOf("Add(Whistle, 2)"));
        Assert.Equal(["Add(Whistle, 2)"], _zone.Added());
        // The chance is 0 here, yet the state has moved on, which shows that the roll is made
        // before the chance can rule it out.
        Assert.NotEqual(generator, _zone.Player.RngState);
    }

    [Fact]
    public void The_buddy_brings_extra_loot_only_when_a_percent_roll_falls_below_the_chance()
    {
        // A generator whose one draw of this collect lands at the top of 0 to 99, where a narrower range differs.
        var seed = Enumerable
            .Range(0, SeedsTried)
            .Select(i =>
                TestZone.Seeded(
                    Spread(i, 0x9E37_79B9_7F4A_7C15UL),
                    Spread(i, 0xBF58_476D_1CE4_E5B9UL)
                )
            )
            .First(state => new ZoneRandomLogic(state).Roll(0, 100) >= 97);
        // Has to be set before the start, when the random module reads it.
        _zone.Player.RngState = seed;
        var chest = StartWithChestAndBuddy();
        // A second generator with the same state predicts the roll without using up the zone's
        // own. With a roll of 98 the chance becomes 98, and 98 < 98 is false. This holds only
        // while the collect makes no earlier draw.
        _zone.BuddyChance = new ZoneRandomLogic(_zone.Player.RngState).Roll(0, 100);

        Collect(chest);

        // A chance equal to the roll gives nothing, so the extra loot table (none here) is never opened.
        Assert.Equal(["Add(Whistle, 2)"], _zone.Added());
    }

    [Fact]
    public void A_chest_without_a_buddy_draws_no_number()
    {
        var chest = _zone.Place(10, Chest);
        _zone.Loot(Chest, (Stone, 2, false));
        _zone.Start();
        var generator = _zone.Player.RngState;

        Collect(chest);

        Assert.Equal(generator, _zone.Player.RngState);
    }

    [Fact]
    public void A_totem_pole_is_looted_once_and_stays_and_a_second_collect_is_refused_unchanged()
    {
        var totem = _zone.Place(10, Totem);
        _zone.Loot(Totem, (Wood, 4, true));
        _zone.Start();

        Collect(totem);
        var before = _zone.Snapshot();
        // The pole is now among the looted entities, so the second collect is refused as an
        // unsupported type, not as a missing object.
        var error = Assert.Throws<InvalidOperationException>(() => Collect(totem));

        Assert.Equal("Unsupported zone type: AncientRuneRelic", error.Message);
        Assert.Equal(before, _zone.Snapshot());
        Assert.Equal([totem], _zone.MeadowState.LootedEntities);
        Assert.DoesNotContain(totem, _zone.MeadowState.RemovedEntities);
        Assert.Equal(["Add(Scythe, 4)"], _zone.Added());
    }

    [Fact]
    public void A_trader_whose_requests_are_open_is_refused_and_stays_and_a_served_one_leaves_and_pays()
    {
        var trader = _zone.Place(10, Trader);
        _zone.Start();
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() => Collect(trader));
        Assert.Equal(before, _zone.Snapshot());
        // The snapshot covers state only, so calls on the fakes need a check of their own.
        Assert.DoesNotContain("Complete(EntityId: 10)", _zone.Calls);

        // The fake reads this flag on each call, so the same started zone can go from refusing to
        // accepting.
        _zone.TraderDone = true;
        Collect(trader);

        Assert.Contains(trader, _zone.MeadowState.RemovedEntities);
        Assert.Equal("Complete(EntityId: 10)", _zone.Calls[^1]);
    }

    [Fact]
    public void An_object_already_gone_is_refused_before_energy_or_loot_is_taken()
    {
        var tree = _zone.Place(10, Tree);
        _zone.Start();
        Collect(tree);
        var before = _zone.Snapshot();
        // The first collect logged its own calls; clearing them lets the empty list prove that the
        // refusal came before a fake was reached.
        _zone.Calls.Clear();

        Assert.Throws<ZoneSimulationException>(() => Collect(tree));

        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Calls);
    }

    [Fact]
    public void Produced_goods_are_collected_by_their_own_module_and_readiness_is_asked_only_of_its_kinds()
    {
        var bakery = _zone.Place(10, Bakery);
        var tree = _zone.Place(11, Tree, x: 1);
        _zone.Start();

        Collect(bakery);

        // Being the only call, it shows that collecting goods neither adds loot nor reports to the
        // quests from here.
        Assert.Equal(["Collect(EntityId: 10)"], _zone.Calls);
        var unsupported = Assert.Throws<InvalidOperationException>(() =>
            _zone.Read(zone => zone.CollectLogic.IsCollectable(bakery, At(0)))
        );
        Assert.Equal("Unsupported zone type: Apartment", unsupported.Message);
        // The two kinds fail with different exception types, and callers that catch one will not
        // catch the other.
        Assert.Throws<NotImplementedException>(() =>
            _zone.Read(zone => zone.CollectLogic.IsCollectable(tree, At(0)))
        );
    }

    /// <summary>A chest of two stones, collected with a buddy whose extra loot table the design lacks.</summary>
    private EntityId StartWithChestAndBuddy()
    {
        var chest = _zone.Place(10, Chest);
        _zone.Loot(Chest, (Stone, 2, false));
        _zone.Config.AdventureNpcConfig.Add(
            new ZoneAdventureNpcConfig { NpcType = Buddy, TreasureChestExtraLootTableId = "extra" }
        );
        // Must match the NpcType of the row above, which is how the buddy's loot table is found.
        _zone.SelectedBuddy = Buddy;
        _zone.Start();
        return chest;
    }

    private void Collect(EntityId id) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneCollectAction { Id = id, ExecutionTime = At(0) }
        );
}
