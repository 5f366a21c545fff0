using Brindor.Design.Shipped.Stages;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Energy;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Energy;

/// <summary>The energy shown while the character works on an object: the zone's energy less the reserve.</summary>
[Collection(ProcessStatics.Name)]
public sealed class EnergyViewTests : ShippedWorldFixture
{
    private static readonly EntityId Oak = ShippedIds.FirstTree;

    private readonly EnergyViewService _view;
    private readonly List<EnergyUpdatedEvent> _updates;

    public EnergyViewTests()
    {
        _view = new EnergyViewService
        {
            MessageHub = Hub,
            InfoService = Info,
            TimeService = Time,
        };
        _view.Start();
        _updates = Heard<EnergyUpdatedEvent>();
    }

    private int Remaining => Info.Player!.Energy.GetRemainingEnergyInvestment(Oak);

    private void SetEnergy(int energy)
    {
        State.Player.EnergyData.LastEnergyValue = energy;
        State.Player.EnergyData.LastEnergyConsumptionTimestamp = Time.GetDateTimeNow();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_displayed_energy_drops_by_the_smaller_of_the_energy_and_the_remaining_investment(
        bool enough
    )
    {
        SetEnergy(enough ? Remaining + 3 : Remaining - 1);
        var energy = CurrentEnergy;

        _view.ForeshadowEnergyConsumptionFor(Oak);

        Assert.Equal(enough ? 3 : 0, _view.GetEnergyDisplayed());
        Assert.Equal(_view.GetMaxEnergy() - energy, _view.GetMissingEnergy());
        Assert.Empty(_updates);
    }

    [Fact]
    public void One_object_is_reserved_for_at_a_time_and_only_its_own_end_releases_the_reserve()
    {
        SetEnergy(Remaining + 3);
        _view.ForeshadowEnergyConsumptionFor(Oak);
        _view.ForeshadowEnergyConsumptionFor(ShippedIds.Bush);
        _view.ForeshadowEnergyConsumptionFor(Oak);
        Assert.Equal(3, _view.GetEnergyDisplayed());

        _view.RemoveEnergyForeshadowingFor(ShippedIds.Bush);
        _view.RemoveEnergyForeshadowingFor(EntityId.Invalid);
        Assert.Equal(3, _view.GetEnergyDisplayed());
        Assert.Empty(_updates);

        _view.RemoveEnergyForeshadowingFor(Oak);
        Assert.Equal(CurrentEnergy, _view.GetEnergyDisplayed());
        Assert.Single(_updates);
    }

    [Fact]
    public void Energy_spent_after_the_reserve_was_fixed_can_take_the_display_below_zero()
    {
        SetEnergy(Remaining);
        _view.ForeshadowEnergyConsumptionFor(Oak);
        SetEnergy(Remaining - 2);

        Assert.Equal(-2, _view.GetEnergyDisplayed());
    }
}
