/*
 * Checks which objects a blast reaches, how its energy is shared out and how it is paid for. Range
 * tests query the dynamite module directly, while the others send actions through the simulator
 * and read the stage state and the recorded calls. There are two ways to set off a blast: using an
 * item on a chosen cell, or paying hard currency for a dynamite object that already stands in the
 * meadow.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Energy;

public sealed class ZoneDynamiteLogicTests
{
    private readonly CollectZone _zone = new();

    /// <summary>
    /// Distances are squared. From (5, 5) with radius 2 the limit is 4: cell (6, 6) gives 1 + 1 = 2
    /// and is hit, while (7, 5) gives 4 and is not.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 1, 2)]
    [InlineData(7, 5, 0, 4)]
    public void A_cell_is_hit_only_strictly_inside_the_radius(
        int x,
        int y,
        int cellsInRange,
        int distance
    )
    {
        // Copies the row with a new radius; this has to happen before the start.
        _zone.Config.DynamiteConfig[0] = _zone.Config.DynamiteConfig[0] with { Radius = 2 };
        _zone.Place(10, Tree, x, y);
        _zone.Start();

        var hits = _zone.Read(zone =>
            zone.DynamiteLogic.FindObjectsInRange(Meadow, new Cell(5, 5), Dynamite)
        );

        if (cellsInRange == 0)
        {
            Assert.Empty(hits);
            return;
        }
        var hit = Assert.Single(hits);
        Assert.Equal(
            (cellsInRange, distance, TreeCost, 0),
            (hit.CellsInRange, hit.MinDistance, hit.MaxDamage, hit.DamageTaken)
        );
    }

    /// <summary>
    /// A 2 by 3 footprint at (0, 0) ends at column 1, so the nearest cell to (4, 0) is 3 away,
    /// squared 9. After an odd turn it is 3 wide and ends at column 2, giving 2 squared, 4.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 4)]
    [InlineData(2, 9)]
    [InlineData(3, 4)]
    public void Odd_quarter_turns_swap_a_footprints_extents(int rotation, int distance)
    {
        _zone.Footprint(Tree, 2, 3);
        _zone.Place(10, Tree, rotation: rotation);
        // The farthest cell has a squared distance of 20, well below 81, so all 6 cells count in
        // each rotation.
        _zone.Config.DynamiteConfig[0] = _zone.Config.DynamiteConfig[0] with { Radius = 9 };
        _zone.Start();

        var hit = Assert.Single(
            _zone.Read(zone =>
                zone.DynamiteLogic.FindObjectsInRange(Meadow, new Cell(4, 0), Dynamite)
            )
        );

        Assert.Equal((distance, 6), (hit.MinDistance, hit.CellsInRange));
    }

    [Fact]
    public void The_budget_is_dealt_nearest_first_in_passes_of_at_most_the_cells_in_range()
    {
        // Budget 10: the tree (3 cells, cost 5) takes 3 then 2 and goes; the boulder (1 cell, cost 20) takes 5.
        _zone.Footprint(Tree, 3, 1);
        // Covers columns 4 to 6 and so includes the blast's own cell, distance 0. The boulder at
        // (5, 7) has squared distance 4, which is inside 9.
        var tree = _zone.Place(10, Tree, 4, 5);
        var boulder = _zone.Place(11, Boulder, 5, 7);
        _zone.Loot(Boulder, (Wood, 20, true));
        _zone.Start();

        // The passes deal 3 and 1, then 2 and 1, then 1, 1 and 1 to the boulder alone, which makes
        // 10.
        Blast(new Cell(5, 5));

        Assert.Contains(tree, _zone.MeadowState.RemovedEntities);
        Assert.DoesNotContain(boulder, _zone.MeadowState.RemovedEntities);
        Assert.Equal(
            15,
            _zone.Read(zone => zone.EnergyLogic.GetRemainingEnergyInvestment(boulder))
        );
        // The boulder pays 5 wood for the 5 energy it took although it still stands, and in one
        // sum, not once per pass.
        Assert.Equal(["Add(Scythe, 5)", "Add(Whistle, 2)", "Add(Scythe, 5)"], _zone.Added());
        // The blast's energy comes from the dynamite, so the player's own stays full.
        Assert.Equal(20, _zone.Player.EnergyData.LastEnergyValue);
        Assert.Contains("Deduct(DynamiteRegular, 1, False)", _zone.Calls);
        Assert.Equal(
            "ActionPerformed(QuestActionUseDynamite, DynamiteRegular, EntityId: 2, EntityId: 0, 1)",
            _zone.Calls[^1]
        );
    }

    [Fact]
    public void A_blast_that_hits_nothing_still_uses_the_item_and_is_told_to_the_quests()
    {
        _zone.Start();

        Blast(new Cell(0, 0));

        // Affordability questions are recorded as well, so they are filtered out to leave only the
        // calls that change something.
        Assert.Equal(
            [
                "Deduct(DynamiteRegular, 1, False)",
                "ActionPerformed(QuestActionUseDynamite, DynamiteRegular, EntityId: 2, EntityId: 0, 1)",
            ],
            _zone.Calls.FindAll(c => !c.StartsWith("CanDeduct", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Without_a_dynamite_item_nothing_is_damaged()
    {
        _zone.Place(10, Tree, 5, 5);
        _zone.CanPay = false;
        _zone.Start();
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() => Blast(new Cell(5, 5)));

        Assert.Equal(before, _zone.Snapshot());
        // Loot goes to a fake and leaves no mark in the snapshot, so it is checked separately.
        Assert.Empty(_zone.Added());
    }

    [Fact]
    public void A_dynamite_object_is_paid_in_hard_currency_explodes_at_its_cell_and_leaves()
    {
        var dynamite = _zone.Place(10, Dynamite, 5, 5);
        var tree = _zone.Place(11, Tree, 5, 6);
        _zone.HardCurrency = 7;
        _zone.Start();

        // The price is 7, so 7 and 6 test both sides of the limit.
        Assert.True(_zone.Read(zone => zone.DynamiteLogic.HasEnoughHardCurrency(dynamite)));
        _zone.HardCurrency = 6;
        Assert.False(_zone.Read(zone => zone.DynamiteLogic.HasEnoughHardCurrency(dynamite)));
        _zone.Simulation.ExecuteZoneAction(
            new ZoneDynamiteEntityAction { EntityId = dynamite, ExecutionTime = At(0) }
        );

        // The balance was left at 6, but the fake's Deduct only records the request, so this
        // checks the amount asked for and not a real payment.
        Assert.Contains("Deduct(HardCurrency, 7, True)", _zone.Calls);
        Assert.Contains(tree, _zone.MeadowState.RemovedEntities);
        Assert.Contains(dynamite, _zone.MeadowState.RemovedEntities);
    }

    /// <summary>
    /// Uses the item on a cell of the meadow; the dynamite object goes through a different action.
    /// </summary>
    private void Blast(Cell cell) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneDynamiteAction
            {
                DynamiteType = Dynamite,
                StageId = Meadow,
                Cell = cell,
                ExecutionTime = At(0),
            }
        );
}
