/*
 * Joins the key catalogue's battle ability group with the unlock logic, holding no ability state
 * of its own.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>The battle abilities of the design and which of them the player has unlocked.</summary>
public sealed class ZoneBattleAbilityLogic(IZoneLocator locator) : IZoneBattleAbilityLogic
{
    private readonly IZoneLocator _locator = locator;

    public bool IsAbilityUnlocked(ZoneTypeNames.Key ability) =>
        _locator.UnlockLogic.IsTypeUnlocked(ability);

    public IReadOnlyList<ZoneTypeNames.Key> GetBattleAbilities() =>
        ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.BattleAbility);

    /// <summary>
    /// Filtered again on each call, so a new unlock shows at once; the order of GetBattleAbilities
    /// is kept.
    /// </summary>
    public IReadOnlyList<ZoneTypeNames.Key> GetUnlockedBattleAbilities() =>
        [.. GetBattleAbilities().Where(IsAbilityUnlocked)];
}
