using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Catalogue;
using Brindor.ZoneSimulation.Tests.Modules.Energy;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;

namespace Brindor.ZoneSimulation.Tests.Scenarios;

/// <summary>A clock that goes back for a while, as after a time sync, gives the player nothing twice.</summary>
[Collection(CatalogueStatics.Name)]
public sealed class TimeRunningBackwardsTests : IDisposable
{
    private const int FillSeconds = 300;

    private readonly CollectZone _zone = new();

    public void Dispose() => CatalogueStatics.ResetAll();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_action_stamped_before_the_last_one_is_refused_and_refills_nothing(bool spend)
    {
        _zone.Player.EnergyData = new ZoneEnergyState
        {
            LastEnergyValue = 10,
            MaxEnergy = 100,
            EnergyFillDuration = FillSeconds,
            LastEnergyConsumptionTimestamp = At(0),
        };
        _zone.Start();
        _zone.Run(zone => zone.EnergyLogic.DeductEnergy(1), second: 3_000);
        Assert.Equal(19, _zone.Player.EnergyData.LastEnergyValue);

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(
                zone =>
                {
                    if (spend)
                        zone.EnergyLogic.DeductEnergy(1);
                    else
                        zone.EnergyLogic.AddEnergy(1);
                },
                second: 1_000
            )
        );

        Assert.Contains("before the last action", refused.Message, StringComparison.Ordinal);
        Assert.Equal(19, _zone.Simulation.EnergyLogic.GetCurrentEnergy(At(3_000)));
        Assert.Equal(At(3_000), _zone.Player.EnergyData.LastEnergyConsumptionTimestamp);
    }
}
