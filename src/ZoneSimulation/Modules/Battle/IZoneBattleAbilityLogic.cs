using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>Reads the battle abilities and which are unlocked.</summary>
public interface IZoneBattleAbilityDataProvider
{
    bool IsAbilityUnlocked(ZoneTypeNames.Key ability);

    IReadOnlyList<ZoneTypeNames.Key> GetBattleAbilities();

    IReadOnlyList<ZoneTypeNames.Key> GetUnlockedBattleAbilities();
}

/// <summary>The battle abilities' changing side, which adds nothing to the read side.</summary>
public interface IZoneBattleAbilityLogic : IZoneBattleAbilityDataProvider;
