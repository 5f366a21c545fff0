/*
 * Checks how a simulation is put together: its views hand out the same module objects, equal
 * generator states give equal rolls, and the constructor that takes no composition callback works
 * over a zone without stages. The tests compose through the fixture, and the last one builds a
 * second simulation from the fixture's container, hub and design.
 */
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Tests.Simulation;

public sealed class ZoneSimulationCompositionTests
{
    [Fact]
    public void Every_role_of_a_module_is_the_same_object_in_every_view()
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
            {
                modules.StorageLogic = FakeModule.Create<IZoneStorageLogic>(calls);
                modules.EnergyLogic = FakeModule.Create<IZoneEnergyLogic>(calls);
            }
        );
        IZoneStageDataProvider stage = zone.Simulation;
        IZonePlayerInfo player = zone.Simulation;

        Assert.Same(zone.Simulation.StorageLogic, stage.Storage);
        Assert.Same(stage.Storage, player.Storage);
        Assert.Same(stage.Energy, player.Energy);
        Assert.Same(zone.Simulation.RandomLogic, player.Random);
    }

    [Fact]
    public void Two_simulations_over_equal_generator_positions_roll_alike()
    {
        var first = new SimulationFixture();
        var second = new SimulationFixture();

        // The query is lazy and draws only when ToList walks it; walking it twice would roll ten
        // numbers, not five.
        var rolls = Enumerable.Range(0, 5).Select(_ => first.Simulation.RandomLogic.Roll(1000));

        Assert.Equal(
            rolls.ToList(),
            Enumerable.Range(0, 5).Select(_ => second.Simulation.RandomLogic.Roll(1000))
        );
    }

    [Fact]
    public void The_zone_composition_builds_over_a_zone_without_stages()
    {
        var zone = new SimulationFixture();
        var own = new ZoneSimulation.Simulation.ZoneSimulation(
            zone.Container,
            zone.Hub,
            zone.Simulation.GameDesign
        );

        Assert.NotNull(own.RandomLoot);
        Assert.NotNull(own.WeightTableDataProvider);
        // No action has run on the fixture, so the player still holds the starting seeds, and the
        // new simulation must begin from them.
        Assert.Equal(zone.Player.RngState, own.Random.GetInternalState());
    }
}
