/*
 * Builds the player's ranged squad as one ShippedUnit record, which BattleContent lists.
 * AttackSpeed is the interval between attacks in seconds, so a larger value shoots more slowly.
 */
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The player's bowmen: they shoot from afar and fold when anything reaches them.</summary>
internal static class Archers
{
    /// <summary>
    /// Config, unit data and view share this constant because BattleContentCheck reports a unit
    /// whose names differ.
    /// </summary>
    private const string Id = "BAC_PL_Archers";

    /// <summary>
    /// IsRanged demands a positive ProjectileSpeed and exempts the unit from the melee reach check.
    /// Range is that of row 0; BattleHelpers adds one Radius for each row behind, so row 1 would
    /// reach 5.5 + 0.15 = 5.65.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.BAC_PL_Archers,
            new UnitConfig
            {
                Name = Id,
                DefinitionId = Id,
                UnitType = "Ranged",
                UnitData = new UnitData
                {
                    DefinitionId = Id,
                    SquadSize = 4,
                    NumOfRows = 1,
                    AttackSpeed = 1.5f,
                    MinDamage = 8,
                    MaxDamage = 11,
                    CriticalHitChance = 0.1f,
                    CriticalHitDamage = 16,
                    Health = 60,
                    Range = 5.5f,
                    Speed = 1.5f,
                    IsRanged = true,
                    ProjectileSpeed = 9,
                    Width = 2,
                    Length = 2,
                    DeploymentPoints = 3,
                    HealingCostPerUnit = 2,
                },
            },
            new UnitViewDefinition
            {
                Name = Id,
                Radius = 0.15f,
                HudAnchorHeight = 1.1f,
                ProjectileReference = "Battle/Projectiles/Arrow",
                ProjectileAngle = 30,
            }
        );
}
