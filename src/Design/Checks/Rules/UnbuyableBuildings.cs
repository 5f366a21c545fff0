/*
 * Compares what the build menu sells with the ids set aside for it. An id is reserved when a stage
 * gives it a type but places no object for it. These ids are counted per type and held against the
 * number of prices, and reserved animals must also have a spawn point.
 */
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>A building sold in turn takes a reserved id per purchase; only decorations with a rising price get new ones.</summary>
internal sealed class UnbuyableBuildings : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        // Gathered over all stages, so an id typed on one stage and placed on another is not
        // reserved.
        var placed = content
            .Stages.SelectMany(stage => stage.StageObjects)
            .Select(obj => obj.EntityId)
            .ToHashSet();
        var reserved = content
            .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
            .Where(type => !placed.Contains(type.EntityId))
            .GroupBy(type => type.ZoneType)
            .ToDictionary(group => group.Key, group => group.Count());
        // Needs one price row per type, as ToDictionary throws on a repeat.
        var prices = player.Pricing.ToDictionary(row => row.ZoneType);
        foreach (var sold in player.ConstructionConfigs.Where(row => row.ShowInBuildMenuScreen))
        {
            if (!prices.TryGetValue(sold.ZoneType, out var price))
            {
                yield return $"{Name(sold.ZoneType)} is in the build menu but has no price";
                // Without a price there is no number of purchases to compare, so the remaining
                // tests are skipped.
                continue;
            }
            // Both conditions must hold: a decoration with a fixed price still needs its reserved
            // ids.
            if (
                price.IsPriceIncremental
                && content.ArchetypeOf(sold.ZoneType) == ZoneArchetype.Decoration
            )
                continue;
            var ids = reserved.GetValueOrDefault(sold.ZoneType);
            // Each entry in Prices is one purchase: 3 prices with 2 ids are reported, 3 with 3
            // pass. A type without reserved ids counts as 0.
            if (ids < price.Prices.Count)
                yield return $"{Name(sold.ZoneType)} can be bought {price.Prices.Count} times but has {ids} reserved ids";
        }
        // A bought animal is not placed: the menu sets it down on the spot named for its reserved id.
        var spotted = player.AnimalSpawnPointConfig.Select(spot => spot.AnimalId).ToHashSet();
        // Covers every reserved animal, also those the build menu doesn't show, with one message
        // per type.
        foreach (
            var (type, count) in content
                .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
                .Where(type =>
                    !placed.Contains(type.EntityId)
                    && content.ArchetypeOf(type.ZoneType) == ZoneArchetype.Animals
                    && !spotted.Contains(type.EntityId)
                )
                .GroupBy(type => type.ZoneType)
                .Select(group => (group.Key, group.Count()))
        )
            yield return $"{Name(type)} has {count} reserved ids with no spot to stand on when bought";
    }
}
