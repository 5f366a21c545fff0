/*
 * Checks that the types the player configuration refers to are of a kind fit for their role. The
 * loops first gather each reference with its allowed archetypes and a phrase for the message, and
 * one later loop judges them all. Animal feed is tested on its own at the end, because its rule
 * concerns a catalogue group and not an archetype.
 */
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Checks.DesignReading;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks.Rules;

/// <summary>References whose archetype the rules rely on.</summary>
internal sealed class WrongArchetypes : ContentRule
{
    /// <summary>
    /// A recipe may be made at a type of any of these archetypes. A new kind of producer must be
    /// added here, or its recipes are reported.
    /// </summary>
    private static readonly ZoneArchetype[] ProducingArchetypes =
    [
        ZoneArchetype.FarmPlotType,
        ZoneArchetype.ProductionBuilding,
        ZoneArchetype.AutoProduction,
        ZoneArchetype.ResourceFactoryType,
        ZoneArchetype.Animals,
        ZoneArchetype.FeedingSlot,
    ];

    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        var checks = new List<(Key Key, ZoneArchetype[] Allowed, string Where)>();
        foreach (var recipe in player.RecipeConfigs)
        {
            // A recipe with no list of locations adds no checks.
            foreach (var place in recipe.ProductionLocations ?? [])
                checks.Add(
                    (
                        place,
                        ProducingArchetypes,
                        $"the place where {Name(recipe.ProducedGood)} is made"
                    )
                );
        }
        foreach (var animal in player.AnimalConfig)
        {
            checks.Add((animal.Animal, [ZoneArchetype.Animals], "AnimalConfig.Animal"));
            checks.Add(
                (animal.FeedingArea, [ZoneArchetype.FeedingSlot], "AnimalConfig.FeedingArea")
            );
        }
        foreach (var auto in player.AutoProductionConfigs)
            checks.Add(
                (
                    auto.Recipe,
                    [ZoneArchetype.RecipeType],
                    $"the recipe of {Name(auto.BuildingType)}"
                )
            );
        // The allowed archetype is read from the building being upgraded, so a decoration may only
        // become another decoration.
        foreach (var upgrade in player.UpgradableConfigs)
            checks.Add(
                (
                    upgrade.UpgradeTo,
                    [content.ArchetypeOf(upgrade.BuildingType)],
                    $"the upgrade of {Name(upgrade.BuildingType)}"
                )
            );
        foreach (var npc in player.NpcConfig)
            checks.Add(
                (
                    npc.BuildingType,
                    [ZoneArchetype.ProductionBuilding, ZoneArchetype.ServiceBuilding],
                    $"the home of {Name(npc.NpcType)}"
                )
            );
        foreach (var (key, allowed, where) in checks)
        {
            // A key the catalogue lacks is skipped, as UnknownTypes is the rule for those; this
            // one judges only types that have an entry.
            if (content.IsKnown(key) && !allowed.Contains(content.ArchetypeOf(key)))
                yield return $"{where} is {Name(key)}, a {content.ArchetypeOf(key)}, not a {string.Join(" or ", allowed)}";
        }
        foreach (var animal in player.AnimalConfig)
        {
            if (!content.IsIn(animal.Feed, ZoneTypeNames.Group.AnimalFeed))
                yield return $"The feed of {Name(animal.Animal)}, {Name(animal.Feed)}, is not in AnimalFeed";
        }
    }
}
