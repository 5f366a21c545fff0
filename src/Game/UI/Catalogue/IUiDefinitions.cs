/*
 * Gives callers a named, read-only property for each of the game's own screen types and, through
 * the inherited IDeclaredScreens, a lookup for the screens that features declare. A caller reads
 * the property, checks it for null and hands it on to be opened, for example to
 * PlaceholderScreens.Open, which throws on a null type. Declared screens are found by
 * ScreenDeclaration or ScreenSlot with the TypeOf overloads instead. Only the properties are
 * read-only: UiViewType is a class with a settable PrefabReference, so a change to one shows for
 * everyone holding that object.
 */
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The game's screen types, as the flow's states read them; null where none was set.</summary>
public interface IUiDefinitions : IDeclaredScreens
{
    // Main HUD and world overlays
    UiViewType? MainHudEnergyUi { get; }
    /// <summary>
    /// Being set and having a template are separate conditions: a type that is not null can still
    /// fail PlaceholderScreens.HasTemplate, and then it can be opened through the dummy but not
    /// preloaded.
    /// </summary>
    UiViewType? MainHudFriendshipUi { get; }
    UiViewType? MainHudHardCurrencyUi { get; }
    UiViewType? MainHudMapUi { get; }
    UiViewType? MainHudMarketUi { get; }
    UiViewType? MainHudMoveModeUi { get; }
    UiViewType? MainHudProfileUi { get; }
    UiViewType? MainHudQuestsUi { get; }
    UiViewType? MainHudSettingsUi { get; }
    UiViewType? MainHudStorageUi { get; }
    UiViewType? MainHudZoneQuestUi { get; }
    UiViewType? HUD_InfoPanelViewUi { get; }
    UiViewType? HUDEnergyTooltipUi { get; }
    UiViewType? NotificationSliderHudUi { get; }
    UiViewType? ResourceDropsUi { get; }
    UiViewType? FlyingResourcesFallbackUi { get; }
    UiViewType? TextUserFeedbackUi { get; }
    UiViewType? PlayerControlsUi { get; }
    UiViewType? GameWorldUi { get; }
    UiViewType? GameWorldOverlayUi { get; }
    UiViewType? HighlightOverlayUi { get; }
    UiViewType? DialogAnchorsUi { get; }
    UiViewType? MoveBuildingOverlayUi { get; }
    UiViewType? SkipTimerOverlayUi { get; }

    // Generic popups, tooltips and placeholders
    UiViewType? GenericHeaderPopupUi { get; }
    UiViewType? GenericHeaderTooltipUi { get; }
    UiViewType? GenericInfoPopupUi { get; }
    UiViewType? GenericTextTooltipUi { get; }
    UiViewType? BlockedPopupUi { get; }
    UiViewType? EmptyPopUpUi { get; }
    /// <summary>
    /// Meant for the dummyScreen argument of PlaceholderScreens.Open, which takes only its
    /// PrefabReference. That method checks the argument before it looks at the wanted type, so a
    /// null here makes it throw even for a screen that has its own template.
    /// </summary>
    UiViewType? DummyScreenUi { get; }
    UiViewType? PremiumConfirmButtonUi { get; }
    UiViewType? MissingResourcesPopUpUi { get; }
    UiViewType? MissingBuildingPopupUi { get; }

    // Production, farming and animals
    UiViewType? ProductionScreenUi { get; }
    UiViewType? ConversionScreenUi { get; }
    UiViewType? InstantConversionScreenUi { get; }
    UiViewType? ResourceFactoryUi { get; }
    UiViewType? BuildingConstructionScreenUi { get; }
    UiViewType? FarmingPanelUi { get; }
    UiViewType? AnimalFeederScreenUi { get; }
    UiViewType? AnimalFeedInfoPanelUi { get; }
    UiViewType? AnimalGiftCounterInfoPanelUi { get; }
    UiViewType? AnimalReviveTooltipUi { get; }
    UiViewType? Tooltip_Skip_RefuellingUi { get; }
    UiViewType? Tooltip_Skip_ResourceProductionUi { get; }
    UiViewType? LockedRecipeTooltipUi { get; }
    UiViewType? WoodcutterPreviewUi { get; }
    UiViewType? DynamiteScreenUi { get; }
    UiViewType? CollectableInfoPanelUi { get; }

    // Trade, shops and quests
    UiViewType? BoatScreenUi { get; }
    UiViewType? BoatConfirmPopupUi { get; }
    UiViewType? BoatTimerPopupUi { get; }
    UiViewType? LoadCrateTooltipUi { get; }
    UiViewType? MarketScreenUi { get; }
    UiViewType? TraderScreenUi { get; }
    UiViewType? TooltipTraderOfferUi { get; }
    UiViewType? StorageScreenUi { get; }
    UiViewType? Tooltip_Storage_SellUi { get; }
    /// <summary>
    /// ScreenSlot has a HardCurrencyShop too: TypeOf with that slot finds the declaration that
    /// fills it, while this property holds its own value. Nothing in the interface ties the two
    /// together, so one may be null while the other is set.
    /// </summary>
    UiViewType? HardCurrencyShopUi { get; }
    UiViewType? EnergyShopUi { get; }
    UiViewType? QuestsScreenUi { get; }
    UiViewType? ZoneQuestScreenUi { get; }
    UiViewType? OrderboardScreenUi { get; }
    UiViewType? TaskboardScreenUi { get; }

    // Character, social and progress
    UiViewType? FriendshipOverviewScreenUi { get; }
    UiViewType? FriendshipDetailScreenUi { get; }
    UiViewType? FriendshipLevelUpScreenUi { get; }
    UiViewType? FriendshipGiftTooltipUi { get; }
    UiViewType? SkillTreeScreenUi { get; }
    UiViewType? SkillTooltipUi { get; }
    UiViewType? ResearchScreenUi { get; }
    UiViewType? WorldMapScreenUi { get; }
    UiViewType? CompleteStagePopupUi { get; }
    UiViewType? ProfileScreenUi { get; }
    UiViewType? RenameScreenUi { get; }
    UiViewType? CharacterNamePopUpUi { get; }
    UiViewType? LevelUpScreenUi { get; }
    UiViewType? CollectionsScreenUi { get; }
    UiViewType? CollectionCompletePopupUi { get; }
    UiViewType? RewardScreenUi { get; }
    UiViewType? SurveyScreenUi { get; }

    // NPC dialogs, tutorial and cinematics
    UiViewType? NpcDialogPanelUi { get; }
    UiViewType? NpcSpeechbubbleUi { get; }
    UiViewType? IntroLetterUi { get; }
    UiViewType? TutorialGenderSelectionUi { get; }
    UiViewType? WorkerTutrialPopupUi { get; }
    UiViewType? HelpDialogPanelUi { get; }
    UiViewType? HelpConversionUi { get; }
    UiViewType? HelpHarvestingUi { get; }
    UiViewType? HelpProductionUi { get; }
    UiViewType? HelpSeedingUi { get; }
    /// <summary>
    /// When a type like this is shown through the dummy it still opens as itself: its own layer
    /// applies, and the dummy's close buttons target this type, not DummyScreenUi.
    /// </summary>
    UiViewType? TapIndicatorUi { get; }
    UiViewType? DragIndicatorUi { get; }
    UiViewType? GenericGuidanceTooltipUi { get; }
    UiViewType? GuidanceConstructionTooltipUi { get; }
    UiViewType? CinematicFadeToBlackUi { get; }
    UiViewType? CinematicMovieStripesUi { get; }
    UiViewType? CinematicSkipButtonUi { get; }

    // Battle
    UiViewType? BattleSetupPanelUi { get; }
    UiViewType? BattlePrepareForWavePanelUi { get; }
    UiViewType? BattlePanelUi { get; }
    UiViewType? BattleAbilitiesPanelUi { get; }
    UiViewType? BattleThreatPanelUi { get; }
    UiViewType? BattleHealingPanelUi { get; }
    UiViewType? BattlePausePanelUi { get; }
    /// <summary>
    /// Data passed along with a type is dropped when PlaceholderScreens.Open falls back to the
    /// dummy: the view gets a DummyScreenUiData instead and shows the type's name.
    /// </summary>
    UiViewType? BattleResultPanelUi { get; }

    // App shell, errors and developer tools
    UiViewType? LoadingScreenUi { get; }
    UiViewType? RetryConnectDialogUi { get; }
    UiViewType? ServerSelectionUi { get; }
    UiViewType? SwitchAccountPopupUi { get; }
    UiViewType? SettingsScreenUi { get; }
    UiViewType? ExitPopUpUi { get; }
    UiViewType? ZoneErrorScreenUi { get; }
    UiViewType? PublicZoneErrorUi { get; }
    UiViewType? DebugActiveZoneSelectionScreenUi { get; }
    UiViewType? DebugConfigScreenUi { get; }
    UiViewType? DebugVersionOverlayUi { get; }
    UiViewType? GameStateCheatMenuUi { get; }
    /// <summary>
    /// A further property here must be added to each implementing class as well, or it no longer
    /// compiles; a screen made as a ScreenDeclaration needs none, since it is reached through
    /// Declared and TypeOf.
    /// </summary>
    UiViewType? CheatParametersDialogUi { get; }
}
