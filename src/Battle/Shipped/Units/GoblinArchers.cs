/*
 * Builds the enemy's ranged squad as one ShippedUnit record, which BattleContent lists. Unlike the
 * player's units it sets neither DeploymentPoints nor HealingCostPerUnit, so both keep their
 * defaults.
 */
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The enemy's goblin archers: they pepper from behind their beasts and run from nothing.</summary>
internal static class GoblinArchers
{
    /// <summary>
    /// Used for the config, its unit data and the view alike, as BattleContentCheck compares the
    /// three.
    /// </summary>
    private const string Id = "BAC_EN_GoblinArchers";

    /// <summary>
    /// With IsRanged set, ProjectileSpeed has to stay above zero, while Range need not pass the
    /// radii as a melee reach must. A unit in row 1 would reach 5 + 0.13 = 5.13.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.BAC_EN_GoblinArchers,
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
                    AttackSpeed = 1.6f,
                    MinDamage = 12,
                    MaxDamage = 16,
                    CriticalHitChance = 0.05f,
                    CriticalHitDamage = 14,
                    Health = 80,
                    Range = 5,
                    Speed = 1.4f,
                    IsRanged = true,
                    ProjectileSpeed = 8,
                    Width = 2,
                    Length = 2,
                },
            },
            new UnitViewDefinition
            {
                Name = Id,
                Radius = 0.13f,
                HudAnchorHeight = 0.9f,
                ProjectileReference = "Battle/Projectiles/GoblinArrow",
                ProjectileAngle = 35,
            }
        );
}
