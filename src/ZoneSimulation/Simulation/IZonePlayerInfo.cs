/*
 * Hands the game the player's side of a running zone through Info and Provider interfaces, while
 * the Logic interfaces stay with IZoneLocator. World features such as the grid and production are
 * read through IZoneStageDataProvider.
 */
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Cinematics;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Energy;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Random;

namespace Brindor.ZoneSimulation.Simulation;

/// <summary>The game's read access to a running zone's player.</summary>
public interface IZonePlayerInfo
{
    ICharacterStateDataProvider CharacterState { get; }

    IZoneCharacterLevelXpDataProvider LevelXp { get; }

    IZoneHardCurrencyDataProvider HardCurrency { get; }

    IZoneSoftCurrencyDataProvider SoftCurrency { get; }

    /// <summary>
    /// Has the same type as IZoneStageDataProvider.Storage, so code written for one accepts the
    /// other.
    /// </summary>
    IZoneStorageDataProvider Storage { get; }

    IZoneUnlockDataProvider Unlocks { get; }

    IZoneRestrictionDataProvider Restrictions { get; }

    /// <summary>
    /// Offers only GetInternalState, so the game can read the generator's position but cannot roll
    /// and shift the replayed sequence. The returned state is a struct, and changing that copy does
    /// not move the generator.
    /// </summary>
    IZoneRandomDataProvider Random { get; }

    IZoneItemDataProvider Items { get; }

    IZoneLootHalvaneInfo LootHalvane { get; }

    IZoneCharacterCustomizationDataProvider Customization { get; }

    IZoneBuildingInventoryDataProvider BuildingInventory { get; }

    IZoneNewUnlocksDataProvider NewUnlocks { get; }

    IZoneNpcDialogDataProvider NpcDialog { get; }

    /// <summary>
    /// Shares its type with IZoneStageDataProvider.Energy.
    /// </summary>
    IZoneEnergyProvider Energy { get; }

    IZoneStageInfo Stage { get; }

    IZoneSkillTreeDataProvider SkillTree { get; }

    IZoneQuestsInfo QuestsInfo { get; }

    IZoneCollectionInfo Collections { get; }

    IZoneCinematicInfo Cinematic { get; }

    IZoneFriendshipDataProvider Friendship { get; }

    IZoneBattleAbilityDataProvider BattleAbilities { get; }
}
