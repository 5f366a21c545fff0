/*
 * Names the game's screen types through two kinds of property. One with an init accessor is
 * stored: Create fills it, choosing its layer and leaving the open behaviour at Modal. One that
 * calls OfName stores nothing and, at each read, looks up the screen that Create registered under
 * the property's own name. All reflects only over properties that have a set accessor, so it skips
 * the lookups and yields their screens once, among the declared ones. Read the lookups from a
 * catalogue that Create has returned, since they give null until their screen is declared.
 */
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The catalogue of every screen type of the game, each under a read-only property.</summary>
public sealed partial class UiDefinitions : IUiDefinitions
{
    // Main HUD and world overlays
    public UiViewType? MainHudEnergyUi => OfName();
    /// <summary>
    /// The compiler passes the property's name to OfName through CallerMemberName, so this reads
    /// the entry "MainHudFriendshipUi" and gives null when no screen was declared under it.
    /// Renaming the property without its declaration turns the result into null with no compile
    /// error.
    /// </summary>
    public UiViewType? MainHudFriendshipUi => OfName();
    public UiViewType? MainHudHardCurrencyUi => OfName();

    public UiViewType? MainHudMapUi => OfName();
    public UiViewType? MainHudMarketUi => OfName();

    public UiViewType? MainHudMoveModeUi => OfName();
    public UiViewType? MainHudProfileUi => OfName();
    public UiViewType? MainHudQuestsUi => OfName();
    public UiViewType? MainHudSettingsUi => OfName();
    public UiViewType? MainHudStorageUi => OfName();
    /// <summary>
    /// Create puts this on the Hud layer and then writes the property name, "MainHudZoneQuestUi",
    /// into its Name, so renaming the property also renames the catalogue entry.
    /// </summary>
    public UiViewType? MainHudZoneQuestUi { get; init; }
    /// <summary>
    /// Names are compared ordinally, so the underscore and the capitals count: a screen declared as
    /// "Hud_InfoPanelViewUi" would not be found here.
    /// </summary>
    public UiViewType? HUD_InfoPanelViewUi => OfName();
    public UiViewType? HUDEnergyTooltipUi => OfName();
    public UiViewType? NotificationSliderHudUi => OfName();
    public UiViewType? ResourceDropsUi => OfName();
    public UiViewType? FlyingResourcesFallbackUi => OfName();
    public UiViewType? TextUserFeedbackUi => OfName();
    public UiViewType? PlayerControlsUi => OfName();
    public UiViewType? GameWorldUi => OfName();
    public UiViewType? GameWorldOverlayUi => OfName();
    public UiViewType? HighlightOverlayUi => OfName();
    /// <summary>
    /// A stored property that Create's initializer leaves out stays null, and All passes over it
    /// because null does not match its type pattern.
    /// </summary>
    public UiViewType? DialogAnchorsUi { get; init; }
    public UiViewType? MoveBuildingOverlayUi => OfName();
    public UiViewType? SkipTimerOverlayUi => OfName();

    // Generic popups, tooltips and placeholders
    public UiViewType? GenericHeaderPopupUi => OfName();
    public UiViewType? GenericHeaderTooltipUi => OfName();
    public UiViewType? GenericInfoPopupUi { get; init; }
    public UiViewType? GenericTextTooltipUi => OfName();
    public UiViewType? BlockedPopupUi => OfName();
    /// <summary>
    /// All sorts the stored properties by metadata token, which follows their order in this list,
    /// so moving one changes the order in which they are yielded.
    /// </summary>
    public UiViewType? EmptyPopUpUi { get; init; }
    /// <summary>
    /// Create must set this one: right after naming the types it writes the dummy template into
    /// this type's PrefabReference, and a null here would throw. The other types leave Create with
    /// AssetReference.Empty.
    /// </summary>
    public UiViewType? DummyScreenUi { get; init; }
    public UiViewType? PremiumConfirmButtonUi => OfName();
    public UiViewType? MissingResourcesPopUpUi => OfName();
    public UiViewType? MissingBuildingPopupUi => OfName();

    // Production, farming and animals
    public UiViewType? ProductionScreenUi => OfName();
    public UiViewType? ConversionScreenUi => OfName();
    /// <summary>
    /// To turn a stored property like this one into a lookup, take it out of Create's initializer
    /// and switch it to OfName in the same step that declares its screen. While it is stored and
    /// set, a declaration of the same name makes Declare throw an InvalidOperationException.
    /// </summary>
    public UiViewType? InstantConversionScreenUi { get; init; }
    public UiViewType? ResourceFactoryUi => OfName();
    public UiViewType? BuildingConstructionScreenUi => OfName();
    public UiViewType? FarmingPanelUi => OfName();
    public UiViewType? AnimalFeederScreenUi => OfName();
    public UiViewType? AnimalFeedInfoPanelUi { get; init; }
    public UiViewType? AnimalGiftCounterInfoPanelUi => OfName();
    public UiViewType? AnimalReviveTooltipUi => OfName();
    public UiViewType? Tooltip_Skip_RefuellingUi { get; init; }
    public UiViewType? Tooltip_Skip_ResourceProductionUi { get; init; }
    public UiViewType? LockedRecipeTooltipUi => OfName();
    public UiViewType? WoodcutterPreviewUi { get; init; }
    public UiViewType? DynamiteScreenUi => OfName();
    public UiViewType? CollectableInfoPanelUi => OfName();

    // Trade, shops and quests
    public UiViewType? BoatScreenUi => OfName();
    public UiViewType? BoatConfirmPopupUi => OfName();
    public UiViewType? BoatTimerPopupUi => OfName();
    public UiViewType? LoadCrateTooltipUi => OfName();
    public UiViewType? MarketScreenUi => OfName();

    public UiViewType? TraderScreenUi => OfName();
    public UiViewType? TooltipTraderOfferUi => OfName();
    public UiViewType? StorageScreenUi => OfName();
    public UiViewType? Tooltip_Storage_SellUi => OfName();
    public UiViewType? HardCurrencyShopUi => OfName();

    public UiViewType? EnergyShopUi { get; init; }
    public UiViewType? QuestsScreenUi => OfName();
    public UiViewType? ZoneQuestScreenUi { get; init; }
    public UiViewType? OrderboardScreenUi => OfName();
    public UiViewType? TaskboardScreenUi { get; init; }

    // Character, social and progress
    public UiViewType? FriendshipOverviewScreenUi => OfName();
    public UiViewType? FriendshipDetailScreenUi => OfName();
    public UiViewType? FriendshipLevelUpScreenUi => OfName();
    public UiViewType? FriendshipGiftTooltipUi => OfName();
    public UiViewType? SkillTreeScreenUi => OfName();
    public UiViewType? SkillTooltipUi => OfName();
    public UiViewType? ResearchScreenUi { get; init; }
    public UiViewType? WorldMapScreenUi => OfName();
    public UiViewType? CompleteStagePopupUi => OfName();
    public UiViewType? ProfileScreenUi => OfName();
    public UiViewType? RenameScreenUi => OfName();
    public UiViewType? CharacterNamePopUpUi => OfName();
    public UiViewType? LevelUpScreenUi => OfName();
    public UiViewType? CollectionsScreenUi => OfName();
    public UiViewType? CollectionCompletePopupUi => OfName();
    public UiViewType? RewardScreenUi => OfName();
    public UiViewType? SurveyScreenUi => OfName();

    // NPC dialogs, tutorial and cinematics
    public UiViewType? NpcDialogPanelUi => OfName();
    public UiViewType? NpcSpeechbubbleUi => OfName();
    public UiViewType? IntroLetterUi => OfName();
    public UiViewType? TutorialGenderSelectionUi => OfName();
    public UiViewType? WorkerTutrialPopupUi { get; init; }
    public UiViewType? HelpDialogPanelUi => OfName();
    public UiViewType? HelpConversionUi { get; init; }
    public UiViewType? HelpHarvestingUi { get; init; }
    public UiViewType? HelpProductionUi { get; init; }
    public UiViewType? HelpSeedingUi { get; init; }
    public UiViewType? TapIndicatorUi { get; init; }
    public UiViewType? DragIndicatorUi { get; init; }
    public UiViewType? GenericGuidanceTooltipUi => OfName();
    public UiViewType? GuidanceConstructionTooltipUi => OfName();
    public UiViewType? CinematicFadeToBlackUi => OfName();
    public UiViewType? CinematicMovieStripesUi => OfName();
    public UiViewType? CinematicSkipButtonUi => OfName();

    // Battle
    public UiViewType? BattleSetupPanelUi => OfName();
    public UiViewType? BattlePrepareForWavePanelUi => OfName();
    public UiViewType? BattlePanelUi => OfName();
    public UiViewType? BattleAbilitiesPanelUi => OfName();
    public UiViewType? BattleThreatPanelUi => OfName();
    public UiViewType? BattleHealingPanelUi => OfName();
    public UiViewType? BattlePausePanelUi => OfName();
    public UiViewType? BattleResultPanelUi => OfName();
    public UiViewType? EncounterOverviewDialogUi => OfName();

    // App shell, errors and developer tools
    public UiViewType? LoadingScreenUi => OfName();
    public UiViewType? RetryConnectDialogUi => OfName();
    public UiViewType? ServerSelectionUi => OfName();
    /// <summary>
    /// Create puts this on the System layer although the name says Popup, so read LayerType rather
    /// than infer the layer from a name.
    /// </summary>
    public UiViewType? SwitchAccountPopupUi { get; init; }
    public UiViewType? SettingsScreenUi => OfName();
    public UiViewType? ExitPopUpUi => OfName();
    public UiViewType? ZoneErrorScreenUi => OfName();
    public UiViewType? PublicZoneErrorUi => OfName();
    public UiViewType? DebugActiveZoneSelectionScreenUi => OfName();
    public UiViewType? DebugConfigScreenUi { get; init; }
    public UiViewType? DebugVersionOverlayUi { get; init; }
    /// <summary>
    /// The layer and open behaviour of a lookup come from its ScreenDeclaration, not from Create's
    /// initializer, so they are changed at the declaration.
    /// </summary>
    public UiViewType? GameStateCheatMenuUi => OfName();
    public UiViewType? CheatParametersDialogUi => OfName();
}
