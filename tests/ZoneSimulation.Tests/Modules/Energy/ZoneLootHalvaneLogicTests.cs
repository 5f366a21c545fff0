/*
 * Checks how much loot a partial energy investment pays out, using a boulder whose loot each test
 * sets itself. Loot has to be configured before Start, after which Invest sends actions through
 * the simulation and the tests read the added items, the loot events and the record of what was
 * granted so far. That record is what lets a later investment pay only the remainder.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Energy;

public sealed class ZoneLootHalvaneLogicTests
{
    private readonly CollectZone _zone = new();

    [Fact]
    public void Each_investment_reads_the_matrix_row_of_its_energy_in_the_column_of_the_resource_factor()
    {
        // Stone has factor 2: energy 1 reads entry 1 (10), energy 3 reads entry 5 (30).
        var boulder = _zone.Place(10, Boulder);
        // The total of 100 lies well above the 10 and 30 paid, so neither the cap nor completion
        // hides the matrix values. The two entries fit an index of (energy - 1) * 2 + (factor -
        // 1).
        _zone.Loot(Boulder, (Stone, 100, true));
        _zone.Start();

        Invest(boulder, 1);
        Invest(boulder, 3);

        Assert.Equal(["Add(Whistle, 10)", "Add(Whistle, 30)"], _zone.Added());
        Assert.Equal(
            [
                new ZoneLootCollectedEvent(boulder, Stone, 10),
                new ZoneLootCollectedEvent(boulder, Stone, 30),
            ],
            _zone.Published<ZoneLootCollectedEvent>()
        );
        // Both payments are merged into one entry of 40 for the boulder, not kept as two.
        var granted = Assert.Single(_zone.MeadowState.ResourcesGrantedData);
        Assert.Equal([new ZoneIntData(Stone, 40)], granted.Resources);
    }

    [Fact]
    public void Primary_loot_is_capped_at_its_total_and_two_primaries_of_one_type_share_their_count()
    {
        var boulder = _zone.Place(10, Boulder);
        _zone.Loot(Boulder, (Wood, 3, true), (Wood, 2, true), (Stone, 1, false));
        _zone.Start();

        Invest(boulder, 2);
        Invest(boulder, 2);

        // Cost 3: the second investment completes it and pays what is missing of 5 wood and 1 stone.
        Assert.Equal(["Add(Scythe, 2)", "Add(Scythe, 3)", "Add(Whistle, 1)"], _zone.Added());
    }

    private void Invest(EntityId id, int energy) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneInvestEnergyAction
            {
                Id = id,
                energyInvestment = energy,
                ExecutionTime = At(0),
            }
        );
}
