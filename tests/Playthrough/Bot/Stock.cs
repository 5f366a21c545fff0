using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>What the player holds of a good, counting what its buildings and fields are making of it.</summary>
internal sealed class Stock(
    ZonePlayerConfig design,
    IZonePlayerInfo zone,
    ZoneStateContainer state,
    DateTime now
)
{
    /// <summary>When the stock was taken.</summary>
    public DateTime Now => now;

    public int Have(Key item) => Held(item) + Coming(item);

    /// <summary>What is in hand; a world object such as a hive's honeycomb is never held, only grown.</summary>
    public int Held(Key item) => zone.Items.IsItem(item) ? zone.Items.GetAmount(item, now) : 0;

    /// <summary>Goods of the kind now being made, in the amounts their recipes give.</summary>
    public int Coming(Key item)
    {
        var each = design
            .RecipeConfigs.Where(recipe => recipe.ProducedGood == item)
            .Select(recipe => Math.Max(1, recipe.ProducedGoodsAmount))
            .FirstOrDefault(1);
        return each
            * state.Stages.Sum(stage =>
                stage.ProductionData.Count(production => production.ProducedType == item)
            );
    }

    /// <summary>Everything being made, whatever it is.</summary>
    public int ComingAll =>
        state.Stages.Sum(stage =>
            stage.ProductionData.Count + stage.StockedAnimalFeedingSlots.Count
        );

    /// <summary>Goods in store that no recipe makes, other than money and <paramref name="wanted"/>.</summary>
    public int Scarce(IReadOnlyCollection<Key> wanted) =>
        zone
            .Storage.GetAllStorageItems()
            .Where(item =>
                item.ZoneType is not (Key.SoftCurrency or Key.HardCurrency)
                && !wanted.Contains(item.ZoneType)
                && !design.RecipeConfigs.Any(recipe => recipe.ProducedGood == item.ZoneType)
            )
            .Sum(item => item.Value);

    public int Stored => zone.Storage.GetAllStorageItems().Sum(item => item.Value);
}
