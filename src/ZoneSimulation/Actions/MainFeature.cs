namespace Brindor.ZoneSimulation.Actions;

/// <summary>The game's features, which actions report for analytics and as the reason of currency changes.</summary>
/// <remarks>The values are stored and uploaded: never renumber them.</remarks>
public enum MainFeature
{
    Animal = 0,
    Berries = 1,
    Building = 2,
    BuildMenu = 3,
    Character = 4,
    Crop = 5,
    Expansion = 6,
    LevelUp = 7,
    Market = 8,
    Mining = 9,
    NpcFriendship = 10,
    Order = 11,
    Production = 12,
    Storage = 13,
    Trees = 14,
    Collect = 15,
    BattleEncounter = 16,
    Tutorial = 17,
    Cheat = 18,
    Collections = 19,
    Guidance = 20,
    CollectionQuests = 21,
    Trader = 22,
    Cinematic = 23,
    Consumable = 24,
    Dynamite = 25,
    CoinShop = 26,
    Quests = 27,
    Boat = 28,
    ResourceFactory = 29,
    Upgrade = 30,
}
