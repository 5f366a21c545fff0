/*
 * Joins short lists, one per topic, into a single table when the type is initialised, and derives
 * a look-up from key to archetype on first demand. The private section methods return their lines
 * in display order, partly written out here and partly spliced in from ShippedEntities.All.
 * Entries fixes the order of the sections, and StandInTheWorld adds the group WorldObject to some
 * of them on the way in. MappingBuilder then filters the finished table once per archetype and
 * group, keeping its order. Nothing here validates a line: CatalogueCheck reports duplicates,
 * unknown values and keys without an entry.
 */
using Brindor.Design.Shipped.Entities;
using Brindor.ZoneSimulation.Catalogue;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Catalogue;

/// <summary>The classification of every zone type, from which the enums mapping is generated.</summary>
/// <remarks>
/// The order is observable: a group lists its members in the order of this table, so the sections are ordered as
/// the player should meet them (storage tabs, for one, follow it). A new type is one line in its section,
/// or for a crop, a workshop and its goods, an animal or a decoration, their declaration.
/// </remarks>
public static partial class ZoneTypeCatalogue
{
    /// <summary>
    /// Built once, by the static initialiser. Initialisers run in textual order, so AssetVariations
    /// and Archetypes below are still null while the sections run, and nothing called from here may
    /// use them or ArchetypeOf. The wrapped sections get WorldObject appended: Silo goes in with
    /// Storage and comes out with Storage, WorldObject. Sections that are not wrapped, such as the
    /// animals and the obstacles, keep exactly the groups their own lines name. Moving a section
    /// moves its keys in the lists of the groups it shares with others.
    /// </summary>
    public static IReadOnlyList<ZoneTypeEntry> Entries { get; } =
    [
        .. PlayerValues(),
        .. Features(),
        .. Goods(),
        .. ShippedEntities.All.CropEntries(),
        .. ShippedEntities.All.GoodEntries(),
        .. StandInTheWorld(Buildings()),
        .. StandInTheWorld(ShippedEntities.All.WorkshopEntries()),
        .. ShippedEntities.All.AnimalEntries(),
        .. StandInTheWorld(ShippedEntities.All.DecorationEntries()),
        .. StandInTheWorld(Storages()),
        .. Characters(),
        .. NpcDialogs(),
        .. Squads(),
        .. BattleAbilities(),
        .. Obstacles(),
        .. CharacterActions(),
        .. QuestActions(),
        .. UiReferences(),
        .. World(),
    ];

    // Buildings are world objects too: guidance looks for them where they stand before offering the build menu.
    private static IEnumerable<ZoneTypeEntry> StandInTheWorld(IEnumerable<ZoneTypeEntry> entries) =>
        entries.Select(entry =>
            entry.Groups.Contains(Group.WorldObject)
                ? entry
                : entry with
                {
                    Groups = [.. entry.Groups, Group.WorldObject],
                }
        );

    /// <summary>
    /// The order inside one entry reaches the mapping, so Step0, Step1 and Step2 stay in that
    /// sequence. The order of the entries themselves does not, because MappingBuilder walks the
    /// groups as EnumMembers gives them. A group without a line here still gets an entry with no
    /// keys. A variation may stand in one group only, or CatalogueCheck reports it.
    /// </summary>
    public static IReadOnlyList<AssetVariationEntry> AssetVariations { get; } =
    [
        new(
            AssetVariationGroup.ConstructionStep,
            [AssetVariation.Step0, AssetVariation.Step1, AssetVariation.Step2]
        ),
        new(AssetVariationGroup.NpcVariation, [AssetVariation.AdventureNpc]),
        new(AssetVariationGroup.ThemeVariation, [AssetVariation.Forest, AssetVariation.Snowy]),
    ];

    /// <summary>
    /// Lazy because the table must be complete before it is read; the first call of ArchetypeOf
    /// builds the dictionary and later calls reuse it. DistinctBy keeps the first line of a key
    /// listed twice, so ToDictionary does not throw on a duplicate and CheckEntries can report it
    /// as a readable problem instead.
    /// </summary>
    private static readonly Lazy<Dictionary<Key, ZoneArchetype>> Archetypes = new(() =>
        Entries
            .DistinctBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, entry => entry.Archetype)
    );

    /// <summary>The archetype the table gives a key, <see cref="ZoneArchetype.None"/> for one it lacks.</summary>
    public static ZoneArchetype ArchetypeOf(Key key) => Archetypes.Value.GetValueOrDefault(key);

    /// <summary>
    /// The type of the second argument picks the overload: a ZoneArchetype lands here, a Group in
    /// the overload below. Without groups, params passes an empty array, not null, so callers can
    /// search Groups without a null check.
    /// </summary>
    private static ZoneTypeEntry Type(Key key, ZoneArchetype archetype, params Group[] groups) =>
        new(key, archetype, groups);

    /// <summary>
    /// For keys that are classified by group alone. MappingBuilder leaves the key list of the
    /// archetype None empty, so such a key appears under no archetype in the mapping, while
    /// ArchetypeOf still answers None for it.
    /// </summary>
    private static ZoneTypeEntry Type(Key key, params Group[] groups) =>
        new(key, ZoneArchetype.None, groups);

    /// <summary>
    /// CharacterLevel is listed with the user resources but has no currency archetype, unlike its
    /// neighbours. Worker has neither archetype nor group, so it appears in no key list of the
    /// mapping; its line is still needed, because CheckEntries reports a key that has no entry.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> PlayerValues() =>
        [
            Type(Key.SoftCurrency, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.HardCurrency, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.Energy, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.CharacterXp, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.CharacterLevel, Group.UserResources),
            Type(Key.MemoryFragment, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.FriendshipPoints, ZoneArchetype.CurrencyType, Group.UserResources),
            Type(Key.Worker),
            Type(Key.ProductionTime, Group.Time),
            Type(Key.ConstructionTime, Group.Time),
            Type(Key.QuestTime, Group.Time),
        ];

    /// <summary>
    /// With no archetype, these keys reach the mapping only through UnlockFeature, which lists them
    /// in this order.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Features() =>
        [
            Type(Key.PremiumFeature, Group.UnlockFeature),
            Type(Key.ResourceSkipFeature, Group.UnlockFeature),
            Type(Key.FriendshipFeature, Group.UnlockFeature),
            Type(Key.MoveModeFeature, Group.UnlockFeature),
            Type(Key.SurveyFeature, Group.UnlockFeature),
        ];

    /// <summary>
    /// Position matters across groups: no earlier section uses OrderQualified, so its list starts
    /// Wood, Stone, Berries, Apple, and goods from ShippedEntities follow. Honey, Compost, Coupon
    /// and Whistle are resources without that group. GoldenLeaf and AncientRuneRelic have the
    /// archetype of a resource but are grouped as rare materials and collection items, so a query
    /// for the group Resources does not return them through these lines.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Goods() =>
        [
            Type(Key.Wood, ZoneArchetype.ResourceType, Group.Resources, Group.OrderQualified),
            Type(Key.Stone, ZoneArchetype.ResourceType, Group.Resources, Group.OrderQualified),
            Type(Key.Berries, ZoneArchetype.ResourceType, Group.Resources, Group.OrderQualified),
            Type(Key.Honey, ZoneArchetype.ResourceType, Group.Resources),
            Type(
                Key.GoldenLeaf,
                ZoneArchetype.ResourceType,
                Group.RareMaterials,
                Group.CollectionItem
            ),
            Type(Key.Apple, ZoneArchetype.RecipeType, Group.Goods, Group.OrderQualified),
            Type(Key.Compost, ZoneArchetype.ResourceType, Group.Resources),
            Type(Key.Coupon, ZoneArchetype.ResourceType, Group.Resources),
            Type(Key.Whistle, ZoneArchetype.ResourceType, Group.Resources),
            Type(
                Key.AncientRuneRelic,
                ZoneArchetype.ResourceType,
                Group.RareMaterials,
                Group.CollectionItem
            ),
            Type(Key.AnimalEnergyItem1, ZoneArchetype.EnergyConsumableType, Group.EnergyConsumable),
            .. ShippedEntities.All.BoosterEntries(),
            Type(Key.DynamiteRegular, ZoneArchetype.DynamiteType, Group.Dynamites),
        ];

    /// <summary>
    /// Entries passes this section through StandInTheWorld, which is why Boat and AnimalSpawnPoint
    /// name no group here: they leave it with WorldObject as their only one. A line that already
    /// names WorldObject passes unchanged, so the group is not added twice.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Buildings() =>
        [
            .. ShippedEntities.All.ResourceFactoryEntries(),
            .. ShippedEntities.All.BuildingEntries(),
            Type(Key.Boat, ZoneArchetype.BoatType),
            Type(Key.AnimalSpawnPoint, ZoneArchetype.SpawnPoint),
        ];

    // The storage screen shows its tabs in this order. The silo and the barn also stand in the village, where a
    // tap opens their tab.
    private static IEnumerable<ZoneTypeEntry> Storages() =>
        [
            Type(Key.Silo, ZoneArchetype.ServiceBuilding, Group.Storage),
            Type(Key.Barn, ZoneArchetype.ServiceBuilding, Group.Storage),
            Type(Key.FeedMill, Group.Storage),
            Type(Key.DynamiteStorage, Group.Storage),
            Type(Key.TroopStorage, Group.Storage),
            Type(Key.Gift, Group.Storage),
        ];

    /// <summary>
    /// The villagers are in two groups, NPC and SkillTree, and both list BakeryNPC before
    /// SawmillNPC. Skills has an order of its own, with the two sawmill skills ahead of the eight
    /// bakery skills. The table does not record which villager a skill belongs to.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Characters() =>
        [
            Type(Key.PlayerCharacter, Group.Player),
            Type(Key.BakeryNPC, Group.NPC, Group.SkillTree),
            Type(Key.SawmillNPC, Group.NPC, Group.SkillTree),
            Type(Key.SawmillSkill1, Group.Skills),
            Type(Key.SawmillSkill2, Group.Skills),
            Type(Key.BakerySkill1, Group.Skills),
            Type(Key.BakerySkill2, Group.Skills),
            Type(Key.BakerySkill3, Group.Skills),
            Type(Key.BakerySkill4, Group.Skills),
            Type(Key.BakerySkill5, Group.Skills),
            Type(Key.BakerySkill6, Group.Skills),
            Type(Key.BakerySkill7, Group.Skills),
            Type(Key.BakerySkill8, Group.Skills),
        ];

    /// <summary>
    /// The six squads share one archetype and one group, so the mapping tells them apart by key and
    /// position only.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Squads() =>
        [
            Type(Key.BAC_PL_Swordsmen, ZoneArchetype.Squad, Group.Unit),
            Type(Key.BAC_PL_Archers, ZoneArchetype.Squad, Group.Unit),
            Type(Key.BAC_PL_Giants, ZoneArchetype.Squad, Group.Unit),
            Type(Key.BAC_EN_Trolls, ZoneArchetype.Squad, Group.Unit),
            Type(Key.BAC_EN_GoblinArchers, ZoneArchetype.Squad, Group.Unit),
            Type(Key.Wolves, ZoneArchetype.Squad, Group.Unit),
        ];

    /// <summary>
    /// Abilities are found by group alone, in contrast to the squads, which also have an archetype.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> BattleAbilities() =>
        [Type(Key.Firestorm, Group.BattleAbility), Type(Key.Mend, Group.BattleAbility)];

    /// <summary>
    /// This section is not wrapped by StandInTheWorld, so a line must name WorldObject itself to be
    /// in that group. Archetype and group are separate choices: OakTree, BerryBush and Boulder are
    /// all of the archetype Collectable, yet the first two are in Collectables and Boulder is in
    /// Crackables. DynamiteCrate has the same archetype and is in neither. The grown entries bring
    /// their own groups and follow BerryBush.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> Obstacles() =>
        [
            Type(Key.OakTree, ZoneArchetype.Collectable, Group.Collectables, Group.WorldObject),
            Type(Key.Boulder, ZoneArchetype.Collectable, Group.Crackables, Group.WorldObject),
            Type(Key.BerryBush, ZoneArchetype.Collectable, Group.Collectables, Group.WorldObject),
            .. ShippedEntities.All.GrownEntries(),
            Type(Key.WoodChest, ZoneArchetype.TreasureChest, Group.WorldObject),
            // Picked up for nothing: what it holds is a stick of dynamite for the player's store.
            Type(Key.DynamiteCrate, ZoneArchetype.Collectable, Group.WorldObject),
            Type(Key.StoneTotem, ZoneArchetype.TotemPole, Group.WorldObject),
            Type(Key.Peddler, ZoneArchetype.Trader, Group.WorldObject),
            Type(Key.WoodsEncounter, ZoneArchetype.BattleEncounter, Group.WorldObject),
        ];

    /// <summary>
    /// Scythe is in CharacterTool, so a query for CharacterAction yields Idle, LevelUp and Chopping
    /// without it.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> CharacterActions() =>
        [
            Type(Key.Idle, Group.CharacterAction),
            Type(Key.LevelUp, Group.CharacterAction),
            Type(Key.Chopping, Group.CharacterAction),
            Type(Key.Scythe, Group.CharacterTool),
        ];

    // One key per page of a villager's introduction; the first names the dialog the zone remembers as shown.
    private static IEnumerable<ZoneTypeEntry> NpcDialogs() =>
        [
            Type(Key.BakeryNPCIntro1, Group.NPCDialog),
            Type(Key.BakeryNPCIntro2, Group.NPCDialog),
            Type(Key.BakeryNPCIntro3, Group.NPCDialog),
            Type(Key.SawmillNPCIntro1, Group.NPCDialog),
            Type(Key.SawmillNPCIntro2, Group.NPCDialog),
            Type(Key.SawmillNPCIntro3, Group.NPCDialog),
            Type(Key.PeddlerIntro1, Group.NPCDialog),
            Type(Key.PeddlerIntro2, Group.NPCDialog),
        ];

    /// <summary>
    /// These keys have no archetype and share one group, so a new action that is left out of this
    /// list is missing from the QuestActions query; CheckEntries reports it as a key without an
    /// entry.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> QuestActions() =>
        [
            Type(Key.QuestActionSwitchStage, Group.QuestActions),
            Type(Key.QuestActionCompleteOrder, Group.QuestActions),
            Type(Key.QuestActionOrderboardOpened, Group.QuestActions),
            Type(Key.QuestActionFriendshipOrderAdded, Group.QuestActions),
            Type(Key.QuestActionCollectionConsumed, Group.QuestActions),
            Type(Key.QuestActionProductionStarted, Group.QuestActions),
            Type(Key.QuestActionCollectItemFromProductionBuilding, Group.QuestActions),
            Type(Key.QuestActionResourceFactoryStarted, Group.QuestActions),
            Type(Key.QuestActionConvertItem, Group.QuestActions),
            Type(Key.QuestActionFeedAnimal, Group.QuestActions),
            Type(Key.QuestActionEnergyInvested, Group.QuestActions),
            Type(Key.QuestActionClearItem, Group.QuestActions),
            Type(Key.QuestActionUseDynamite, Group.QuestActions),
            Type(Key.QuestActionEntityUnveiled, Group.QuestActions),
            Type(Key.QuestActionBuildingPlaced, Group.QuestActions),
            Type(Key.QuestActionBuildingStepCompleted, Group.QuestActions),
            Type(Key.QuestActionBuildingCompleted, Group.QuestActions),
            Type(Key.QuestActionSkillUnlocked, Group.QuestActions),
            Type(Key.QuestActionEncounterStarted, Group.QuestActions),
            Type(Key.QuestActionCompleteEncounter, Group.QuestActions),
            Type(Key.QuestActionSurveyTaken, Group.QuestActions),
        ];

    /// <summary>
    /// Names of interface elements as keys, classified by UiGroup only. They are not wrapped or
    /// given WorldObject, so a search among world objects does not find them through these lines.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> UiReferences() =>
        [
            Type(Key.UIEnergyBubble, Group.UiGroup),
            Type(Key.UIProductionRecipe, Group.UiGroup),
            Type(Key.UIMarketItem, Group.UiGroup),
            Type(Key.UIGuidanceButton, Group.UiGroup),
            Type(Key.UIClaimButton, Group.UiGroup),
            Type(Key.UIStorageItem, Group.UiGroup),
            Type(Key.UIStorageItemInMarket, Group.UiGroup),
            Type(Key.UIQuestsButton, Group.UiGroup),
            Type(Key.UIDialogButton, Group.UiGroup),
            Type(Key.UIHarvestTool, Group.UiGroup),
            Type(Key.UICloseButton, Group.UiGroup),
            Type(Key.UIProductionSlot, Group.UiGroup),
            Type(Key.UIBattleUnitCard, Group.UiGroup),
            Type(Key.UIBattleStartButton, Group.UiGroup),
            Type(Key.UIBattleNextWaveButton, Group.UiGroup),
            Type(Key.UIDynamiteButton, Group.UiGroup),
        ];

    /// <summary>
    /// The remaining keys, each with a small group of its own kind and no archetype. OrderboardSlot
    /// has no group either, so like Worker it is listed only to be a known key. The Cinematic group
    /// keeps the order arrival, harvest, bread, battle.
    /// </summary>
    private static IEnumerable<ZoneTypeEntry> World() =>
        [
            Type(Key.Stages, Group.Stage),
            Type(Key.OrderboardSlot),
            Type(Key.Sun, Group.WeatherCondition),
            Type(Key.Rain, Group.WeatherCondition),
            Type(Key.CinematicArrival, Group.Cinematic),
            Type(Key.CinematicFirstHarvest, Group.Cinematic),
            Type(Key.CinematicFreshBread, Group.Cinematic),
            Type(Key.CinematicFirstBattle, Group.Cinematic),
            Type(Key.ForestCollection, Group.Collection),
        ];
}
