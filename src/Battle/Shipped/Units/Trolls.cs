/*
 * Builds the enemy's heavy squad as one ShippedUnit record, which BattleContent lists, and marks
 * it as a boss through IsBoss.
 */
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The enemy's trolls: slow and hard to fell, each blow a heavy one.</summary>
internal static class Trolls
{
    /// <summary>
    /// Names the config, its unit data and the view; BattleContentCheck reports any that differ.
    /// </summary>
    private const string Id = "BAC_EN_Trolls";

    /// <summary>
    /// The Radius of 0.25, equal to the giants', is the largest shipped, so raising it tightens the
    /// reach check for every melee unit. This unit's own reach passes with 0.7 against 0.25 + 0.25
    /// = 0.5.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.BAC_EN_Trolls,
            new UnitConfig
            {
                Name = Id,
                DefinitionId = Id,
                UnitType = "Heavy",
                UnitData = new UnitData
                {
                    DefinitionId = Id,
                    SquadSize = 2,
                    NumOfRows = 1,
                    IsBoss = true,
                    AttackSpeed = 2.2f,
                    MinDamage = 20,
                    MaxDamage = 30,
                    CriticalHitChance = 0.05f,
                    CriticalHitDamage = 50,
                    Health = 300,
                    Range = 0.7f,
                    Speed = 1.0f,
                    Width = 2,
                    Length = 2,
                },
            },
            new UnitViewDefinition
            {
                Name = Id,
                Radius = 0.25f,
                HudAnchorHeight = 2,
            }
        );
}
