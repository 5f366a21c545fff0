using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions.Animals;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Feeding, boosting and reviving the animals of the pasture.</summary>
public sealed class AnimalScenarios
{
    private readonly Scenario _zone = new();

    public AnimalScenarios() => _zone.OpenPasture();

    [Fact]
    public void Filling_every_trough_is_paid_trough_by_trough_or_not_at_all()
    {
        // Without wheat each trough buys its own wheat: one gem apiece, though two wheat together cost one gem.
        _zone.KeepHardCurrency(1);
        Assert.Equal(0, _zone.Held(Key.Wheat));
        var fillAll = new ZoneFeedAnimalAction
        {
            Id = ShippedIds.FirstTrough,
            AnimalFeed = Key.CowFeed,
            FillAllSlots = true,
            UseHardCurrency = true,
        };

        _zone.Refused(fillAll);

        _zone.Give(Key.HardCurrency, 1);
        _zone.Run(fillAll);
        Assert.Equal(0, _zone.Held(Key.HardCurrency));
    }
}
