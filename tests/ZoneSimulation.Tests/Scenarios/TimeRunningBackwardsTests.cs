using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Modules.Energy;

namespace Brindor.ZoneSimulation.Tests.Scenarios;

/// <summary>A clock that ran ahead for a while, and then is right again, holds the zone back in nothing.</summary>
public sealed class TimeRunningBackwardsTests
{
    private const int FillSeconds = 300;
    private const int MonthAhead = 30 * 24 * 60 * 60;
    private const int RightAgain = 3_000;

    private readonly CollectZone _zone = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_action_stamped_before_the_last_one_runs_and_energy_refills_from_it(bool spend)
    {
        _zone.Player.EnergyData = new ZoneEnergyState
        {
            LastEnergyValue = 10,
            MaxEnergy = 100,
            EnergyFillDuration = FillSeconds,
            LastEnergyConsumptionTimestamp = CollectZone.At(0),
        };
        _zone.Start();
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(50), second: MonthAhead);
        Assert.Equal(50, _zone.Player.EnergyData.LastEnergyValue);

        _zone.Run(
            zone =>
            {
                if (spend)
                    zone.EnergyLogic.DeductEnergy(1);
                else
                    zone.EnergyLogic.AddEnergy(1);
            },
            second: RightAgain
        );

        // The month's refill was had already; from the action on, energy refills at its usual pace.
        var changed = spend ? 49 : 51;
        Assert.Equal(changed, _zone.Player.EnergyData.LastEnergyValue);
        var later = CollectZone.At(RightAgain + (2 * FillSeconds));
        Assert.Equal(changed + 2, _zone.Simulation.EnergyLogic.GetCurrentEnergy(later));
    }
}
