/*
 * Builds the player's infantry squad as one ShippedUnit record, which BattleContent lists. With
 * IsRanged unset it counts as melee, so its reach is checked against the radii.
 */
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The player's footmen: steady, well armoured, the line that holds.</summary>
internal static class Swordsmen
{
    /// <summary>
    /// Shared by config, unit data and view, whose names BattleContentCheck requires to be equal.
    /// </summary>
    private const string Id = "BAC_PL_Swordsmen";

    /// <summary>
    /// The reach of 0.5 passes 0.15 + 0.25 = 0.4, the 0.25 being the largest shipped Radius. A new
    /// unit with a Radius of 0.4 would raise the sum to 0.55 and make this one fail the check.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.BAC_PL_Swordsmen,
            new UnitConfig
            {
                Name = Id,
                DefinitionId = Id,
                UnitType = "Infantry",
                UnitData = new UnitData
                {
                    DefinitionId = Id,
                    SquadSize = 6,
                    NumOfRows = 2,
                    AttackSpeed = 1.0f,
                    MinDamage = 9,
                    MaxDamage = 13,
                    CriticalHitChance = 0.1f,
                    CriticalHitDamage = 20,
                    Health = 120,
                    Range = 0.5f,
                    Speed = 1.6f,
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
            }
        );
}
