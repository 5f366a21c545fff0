/*
 * Builds the enemy's fast melee squad as one ShippedUnit record, which BattleContent lists. An
 * AttackSpeed of 0.8 is an interval in seconds, the shortest among the shipped units.
 */
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The thicket's wolves: fast and quick to bite, thin of hide; they hunt down whatever stands alone.</summary>
internal static class Wolves
{
    /// <summary>
    /// Config, unit data and view must agree on this name to pass BattleContentCheck.
    /// </summary>
    private const string Id = "Wolves";

    /// <summary>
    /// This is the narrowest melee reach: 0.45 against 0.15 + 0.25 = 0.4. Shortening Range or
    /// enlarging any unit's Radius by 0.1 would fail the check.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.Wolves,
            new UnitConfig
            {
                Name = Id,
                DefinitionId = Id,
                UnitType = "Beast",
                UnitData = new UnitData
                {
                    DefinitionId = Id,
                    SquadSize = 3,
                    NumOfRows = 1,
                    AttackSpeed = 0.8f,
                    MinDamage = 14,
                    MaxDamage = 20,
                    CriticalHitChance = 0.1f,
                    CriticalHitDamage = 18,
                    Health = 180,
                    Range = 0.45f,
                    Speed = 2.6f,
                    Width = 2,
                    Length = 2,
                },
            },
            new UnitViewDefinition
            {
                Name = Id,
                Radius = 0.15f,
                HudAnchorHeight = 0.8f,
            }
        );
}
