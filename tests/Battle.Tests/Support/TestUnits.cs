/*
 * Builds unit definitions with round, known numbers, so that tests can work out results by hand
 * instead of depending on shipped balance. Melee is the base that Charger copies and adjusts;
 * Ranged is written out in full.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Support;

/// <summary>Unit types for battles that test one rule at a time.</summary>
internal static class TestUnits
{
    /// <summary>
    /// Minimum and maximum damage are the same, so no random draw changes a hit: with the defaults,
    /// 10 hits bring a unit from 100 to 0.
    /// </summary>
    public static UnitDefinition Melee(
        string id,
        int health = 100,
        int damage = 10,
        float speed = 1.5f
    ) =>
        new(Key.BAC_PL_Swordsmen, id)
        {
            UnitData = new UnitData
            {
                DefinitionId = id,
                SquadSize = 6,
                NumOfRows = 2,
                AttackSpeed = 1,
                MinDamage = damage,
                MaxDamage = damage,
                Health = health,
                Range = 0.4f,
                Speed = speed,
                Width = 2,
                Length = 2,
            },
        };

    /// <summary>
    /// The splash goes into ProjectileRange, and the default of 0 gives it no reach around the
    /// target.
    /// </summary>
    public static UnitDefinition Ranged(string id, float splash = 0) =>
        new(Key.BAC_PL_Archers, id)
        {
            UnitData = new UnitData
            {
                DefinitionId = id,
                SquadSize = 4,
                NumOfRows = 1,
                AttackSpeed = 1,
                MinDamage = 10,
                MaxDamage = 10,
                Health = 60,
                Range = 5,
                Speed = 1.5f,
                IsRanged = true,
                ProjectileSpeed = 8,
                ProjectileRange = splash,
                Width = 2,
                Length = 2,
            },
        };

    /// <summary>
    /// Takes the melee data with more health, more damage and less speed, then makes it one row of
    /// 2. The charge skill is named after the id, so chargers with different ids have different
    /// skill names.
    /// </summary>
    public static UnitDefinition Charger(string id, float bonus = 3, int chargeDamage = 40) =>
        new(Key.BAC_PL_Giants, id)
        {
            UnitData = Melee(id, health: 300, damage: 20, speed: 1.2f).UnitData with
            {
                SquadSize = 2,
                NumOfRows = 1,
            },
            Skills =
            [
                new ChargeComponent(id + "Charge") { SpeedBonus = bonus, Damage = chargeDamage },
            ],
        };
}
