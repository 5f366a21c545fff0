using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Friendship;

/// <summary>Reads friendship with the characters and the chosen adventure companion.</summary>
public interface IZoneFriendshipDataProvider
{
    /// <summary><see cref="ZoneTypeNames.Key.None"/> when no companion is chosen.</summary>
    ZoneTypeNames.Key SelectedNpc { get; }

    EntityId AdventureBuddyEntity { get; }

    bool IsNpcUnlocked(ZoneTypeNames.Key npcType);

    IReadOnlyList<ZoneNpcConfig> GetAllNpcs();

    List<ZoneTypeNames.Key> GetUnlockedNpcs();

    (List<ZoneGiftConfig> Generic, List<ZoneGiftConfig> Specific) GetGifts(
        ZoneTypeNames.Key npcType
    );

    /// <summary>The live list, oldest first.</summary>
    List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps { get; }

    int GetMaxLevel();

    int GetDailyLimitCounter(DateTime executionTime);
}

/// <summary>Gains friendship, gives gifts, confirms friendship level-ups and chooses the companion.</summary>
public interface IZoneFriendshipLogic : IZoneFriendshipDataProvider
{
    void SetAdventureNpc(ZoneTypeNames.Key adventureNpcType);

    void GainFriendshipForEnergyInvestment(EntityId collectableEntity, int energy);

    void GiveGiftToNpc(ZoneTypeNames.Key giftType, ZoneTypeNames.Key npcType, int amount);

    void ConfirmLevelUp(int index);

    void GainFriendshipPoint(ZoneTypeNames.Key npcType, int gainedFriendshipAmount);

    void IncreaseDailyLimitCounter(DateTime executionTime);
}
