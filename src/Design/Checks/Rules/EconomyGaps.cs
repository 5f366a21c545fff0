using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>What the economy's rules look up without a fallback: a storage, a market price and a gem rate.</summary>
internal sealed class EconomyGaps : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        var stored = player.StorageItemConfigs.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var entry in content.Catalogue.Where(entry =>
                NeedsStorage(content, entry.Key) && !stored.Contains(entry.Key)
            )
        )
            yield return $"{Name(entry.Key)} is a good but no storage holds it";
        var priced = player.MarketPriceConfigs.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var recipe in player.RecipeConfigs.Where(recipe =>
                !priced.Contains(recipe.ProducedGood)
            )
        )
            yield return $"{Name(recipe.ProducedGood)} is made but has no market price row";
        // A short ingredient is offered for gems, and its price is looked up without a fallback.
        var rated = player.HardCurrencyConversion.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var ingredient in player
                .RecipeConfigs.SelectMany(recipe => recipe.Ingredients ?? [])
                .Select(item => item.ZoneType)
                .Distinct()
                .Where(key => !rated.Contains(key))
        )
            yield return $"{Name(ingredient)} goes into a recipe but has no gem rate row";
    }
}
