/*
 * Builds the player's heavy squad as one ShippedUnit record. Its ChargeComponent is what
 * BattleHelpers turns into a ChargeSkill on both the squad entity and each of its units.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Units;

/// <summary>The player's giants: few and slow, but their charge runs through the front line into the rear.</summary>
internal static class Giants
{
    /// <summary>
    /// The unit data and the view must carry the same name as the config, or BattleContentCheck
    /// reports them.
    /// </summary>
    private const string Id = "BAC_PL_Giants";

    /// <summary>
    /// Range must exceed this Radius plus the largest Radius among the checked units: 0.7 passes
    /// 0.25 + 0.25 = 0.5. SpeedBonus is added to Speed when a unit is created, so a giant starts
    /// with a MovementSpeed of 1.1 + 2.5 = 3.6.
    /// </summary>
    public static ShippedUnit Unit { get; } =
        new(
            Key.BAC_PL_Giants,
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
                    AttackSpeed = 2.0f,
                    MinDamage = 25,
                    MaxDamage = 35,
                    CriticalHitChance = 0.05f,
                    CriticalHitDamage = 60,
                    Health = 400,
                    Range = 0.7f,
                    Speed = 1.1f,
                    Width = 2,
                    Length = 2,
                    DeploymentPoints = 4,
                    HealingCostPerUnit = 5,
                },
                Skills = [new ChargeComponent("GiantCharge") { SpeedBonus = 2.5f, Damage = 60 }],
            },
            new UnitViewDefinition
            {
                Name = Id,
                Radius = 0.25f,
                HudAnchorHeight = 2,
            }
        );
}
