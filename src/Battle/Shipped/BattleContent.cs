/*
 * Gathers the separately defined units, abilities and battlefields into fixed collections. Nothing
 * is discovered by itself, so new content must be added to its collection here to be listed.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Shipped.Abilities;
using Brindor.Battle.Shipped.Battlefields;
using Brindor.Battle.Shipped.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped;

/// <summary>Every unit type, ability and battlefield the game ships for its battles.</summary>
public static class BattleContent
{
    public static IReadOnlyList<ShippedUnit> Units { get; } =
    [Swordsmen.Unit, Archers.Unit, Giants.Unit, Wolves.Unit, Trolls.Unit, GoblinArchers.Unit];

    public static IReadOnlyList<ShippedAbility> Abilities { get; } =
    [Firestorm.Ability, Mend.Ability];

    /// <summary>
    /// The key is the same constant the battlefield uses as its SceneId.
    /// </summary>
    public static IReadOnlyDictionary<string, BattlefieldDefinition> Battlefields { get; } =
        new Dictionary<string, BattlefieldDefinition>
        {
            [WoodsThicket.Id] = WoodsThicket.Battlefield,
        };

    /// <summary>The threat rating's bands of the two sides' power ratio.</summary>
    public static Model.BattleThreatConfiguration Threat => ThreatBands.Configuration;

    /// <summary>
    /// Scans the list in order and returns the first unit with an equal key; an unknown key throws
    /// instead of giving null.
    /// </summary>
    public static ShippedUnit Unit(Key unitId) =>
        Units.FirstOrDefault(unit => unit.UnitId == unitId)
        ?? throw new KeyNotFoundException($"No battle unit is shipped for {unitId}.");
}
