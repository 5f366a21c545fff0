namespace Brindor.Game.UI.Catalogue;

/// <summary>
/// A screen the HUD chart or the guidance holds a reference to, though its feature declares it: the declaration
/// says which slot it fills, so they find it in the catalogue without naming the feature.
/// </summary>
public enum ScreenSlot
{
    /// <summary>The HUD holds no reference to the screen.</summary>
    None,

    /// <summary>The gems and coins shop, reached from several of the HUD's screens.</summary>
    HardCurrencyShop,

    /// <summary>The trader's offers, led to from a dialog and flying the goods while open.</summary>
    Trader,

    /// <summary>The boat's crates, from which the home HUD leads on to its shop and to sending it off.</summary>
    Boat,

    /// <summary>The question whether to send the boat off.</summary>
    BoatSendConfirm,

    /// <summary>The time until the boat is back.</summary>
    BoatTimer,

    /// <summary>The panel by a crate, preloaded with the home HUD.</summary>
    BoatDeposit,

    /// <summary>The animal feeder's fill screen, reached from the hub.</summary>
    AnimalFeederFill,

    /// <summary>What a feeding slot holds.</summary>
    FeedingSlotInfo,

    /// <summary>The army screen.</summary>
    Army,

    /// <summary>The HUD's army button.</summary>
    ArmyHudButton,

    /// <summary>The collections screen, led to when a collection is complete.</summary>
    Collections,

    /// <summary>The popup of a completed collection.</summary>
    CollectionComplete,

    /// <summary>The battle encounter screen.</summary>
    Encounter,

    /// <summary>The panel of the crop-farming mode.</summary>
    CropFarming,

    /// <summary>One friend's screen, led to from the friendships.</summary>
    FriendshipDetail,

    /// <summary>The HUD's friendship button.</summary>
    FriendshipHudButton,

    /// <summary>A friendship's level-up, led to from a friend's screen.</summary>
    FriendshipLevelUp,

    /// <summary>The friendships.</summary>
    FriendshipOverview,

    /// <summary>The player's level-up.</summary>
    LevelUp,

    /// <summary>The HUD's market button.</summary>
    TradingMarketHudButton,

    /// <summary>The trading market, from which the home HUD leads on to the shop.</summary>
    TradingMarket,

    /// <summary>The popup of a missing building.</summary>
    MissingBuilding,

    /// <summary>The popup of missing goods.</summary>
    MissingResources,

    /// <summary>The order board, from which the home HUD leads on to the shop.</summary>
    OrderBoard,

    /// <summary>A conversion building's screen, which flies the goods while open.</summary>
    Conversion,

    /// <summary>A workshop's screen, from which the HUD leads on to the skills and the shop.</summary>
    Production,

    /// <summary>The repair of a building, which may lead on to the shop.</summary>
    Repair,

    /// <summary>A resource factory's screen.</summary>
    ResourceFactory,

    /// <summary>The skip of a timer, which may lead on to the shop.</summary>
    SkipTimer,

    /// <summary>The popup of a blocked quest, which leads on to the quests.</summary>
    QuestBlocked,

    /// <summary>The HUD's quests button.</summary>
    QuestsHudButton,

    /// <summary>The quests.</summary>
    Quests,

    /// <summary>The reward screen.</summary>
    Reward,

    /// <summary>The question whether to leave the game.</summary>
    Exit,

    /// <summary>The settings, from which the HUD leads on to the rename.</summary>
    Settings,

    /// <summary>The skill tree.</summary>
    SkillTree,

    /// <summary>The storage.</summary>
    Storage,

    /// <summary>The HUD's survey button.</summary>
    SurveyHudButton,

    /// <summary>The survey.</summary>
    Survey,

    /// <summary>The weather forecast.</summary>
    WeatherForecast,

    /// <summary>The popup of a completed stage, led to from the map.</summary>
    CompleteStage,

    /// <summary>The world map.</summary>
    WorldMap,

    /// <summary>A building's stages, opened by a tap on a building site.</summary>
    BuildingConstruction,

    /// <summary>The build menu, whose items the guidance points at.</summary>
    BuildMenu,

    /// <summary>The guidance's hint of a building still to be finished.</summary>
    ConstructionTooltip,

    /// <summary>The pointing hand that taps, which the highlights open over an element.</summary>
    TapHand,

    /// <summary>The pointing hand that drags.</summary>
    DragHand,

    /// <summary>The rings over the objects the guidance points out.</summary>
    HighlightOverlay,

    /// <summary>The selected object's name and state, shown with the HUD.</summary>
    InfoPanel,

    /// <summary>The developer's button that skips the playing cinematic.</summary>
    SkipCinematic,
}
