/*
 * Maps named HUD views to the view types registered in the catalogue passed to the constructor,
 * and keeps no state besides that catalogue. Each property is expression-bodied, so every read
 * asks the catalogue again and nothing is cached here. A lookup takes one of three routes: a
 * dedicated catalogue property, a screen declaration, or a slot. Both Of overloads only forward to
 * the catalogue's TypeOf, so properties that call TypeOf directly resolve the same way. A missing
 * screen comes back as null from the properties, whereas InSlot throws, so callers of the
 * properties must handle null themselves.
 */
using Brindor.Game.Characters;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Overlays;

namespace Brindor.Game.Hud.States;

/// <summary>
/// The screen types of the HUD common to every stage, read from the game's catalogue: its parts, its screens and
/// the placeholder.
/// </summary>
public sealed class MainHudViews(IUiDefinitions screens)
{
    /// <summary>
    /// Read from the catalogue's own property, with no slot or declaration involved, so a change to
    /// the slots' screens is not looked up here.
    /// </summary>
    public UiViewType? EnergyShopViewType => screens.EnergyShopUi;

    /// <summary>
    /// Resolved by slot: the result follows whichever declared screen fills it, and is null while
    /// none does.
    /// </summary>
    public UiViewType? HardCurrencyShopViewType => Of(ScreenSlot.HardCurrencyShop);

    /// <summary>
    /// Resolved from one particular declaration instead of a slot. The HUD's profile part,
    /// MainHudProfileViewType, is a separate lookup, and either can be null without the other.
    /// </summary>
    public UiViewType? ProfileScreenViewType => Of(PlayerScreens.Profile);

    public UiViewType? FlyingResourcesFallbackTargetViewType =>
        screens.TypeOf(FeedbackScreens.DropsFallback);

    public UiViewType? DummyScreenViewType => screens.DummyScreenUi;

    public UiViewType? PlayerControlsViewType => screens.TypeOf(PlayerControlsScreens.Catcher);

    public UiViewType? GameWorldOverlayViewType => screens.TypeOf(OverlayScreens.WorldOverlay);

    public UiViewType? HighlightOverlayViewType => screens.TypeOf(ScreenSlot.HighlightOverlay);

    public UiViewType? MainHudProfileViewType => screens.TypeOf(HudScreens.Profile);

    public UiViewType? MainHudEnergyViewType => screens.TypeOf(HudScreens.Energy);

    /// <summary>
    /// The name spells HUD in capitals, unlike its neighbours, and C# names are case-sensitive.
    /// </summary>
    public UiViewType? MainHUDResourceDropsViewType =>
        screens.TypeOf(FeedbackScreens.ResourceDrops);

    public UiViewType? MainHudHardCurrencyViewType => screens.TypeOf(HudScreens.HardCurrency);

    public UiViewType? MainHudSoftCurrencyViewType => screens.TypeOf(HudScreens.SoftCurrency);

    public UiViewType? MainHudMapViewType => screens.TypeOf(HudScreens.MapButton);

    /// <summary>
    /// This button comes from a slot, while neighbours such as the map and storage buttons name a
    /// fixed HudScreens declaration.
    /// </summary>
    public UiViewType? MainHudFriendshipViewType => screens.TypeOf(ScreenSlot.FriendshipHudButton);

    public UiViewType? MainHudStorageViewType => screens.TypeOf(HudScreens.StorageButton);

    public UiViewType? MainHudQuestsViewType => screens.TypeOf(ScreenSlot.QuestsHudButton);

    public UiViewType? MainHudSettingsViewType => screens.TypeOf(HudScreens.SettingsButton);

    public UiViewType? DynamiteScreenViewType => screens.TypeOf(HudScreens.Dynamite);

    public UiViewType? EncounterScreenViewType => Of(ScreenSlot.Encounter);

    public UiViewType? MainHudArmyViewType => screens.TypeOf(ScreenSlot.ArmyHudButton);

    /// <summary>
    /// Looked up independently of DialogScreenViewType, so a non-null value here does not prove
    /// that the dialog screen exists.
    /// </summary>
    public UiViewType? DialogAnchorsViewType => screens.DialogAnchorsUi;

    public UiViewType? MainHudSurveyViewType => screens.TypeOf(ScreenSlot.SurveyHudButton);

    public UiViewType? RenameScreenViewType => Of(CharacterScreens.Rename);

    public UiViewType? SettingsScreenViewType => Of(ScreenSlot.Settings);

    /// <summary>
    /// Overview and detail fill separate slots, so check each for null before opening it from the
    /// other.
    /// </summary>
    public UiViewType? FriendshipOverviewScreenViewType => Of(ScreenSlot.FriendshipOverview);

    public UiViewType? FriendshipDetailScreenViewType => Of(ScreenSlot.FriendshipDetail);

    public UiViewType? WorldMapScreenViewType => Of(ScreenSlot.WorldMap);

    public UiViewType? StorageScreenViewType => Of(ScreenSlot.Storage);

    public UiViewType? QuestsScreenViewType => Of(ScreenSlot.Quests);

    public UiViewType? CollectionCompleteViewType => Of(ScreenSlot.CollectionComplete);

    public UiViewType? CollectionsScreenViewType => Of(ScreenSlot.Collections);

    public UiViewType? ArmyScreenViewType => Of(ScreenSlot.Army);

    /// <summary>The timer panel over a working object; the world stays in view behind it.</summary>
    public UiViewType? SkipTimerViewType => Of(ScreenSlot.SkipTimer);

    public UiViewType? RepairPanelViewType => Of(ScreenSlot.Repair);

    public UiViewType? WeatherForecastViewType => Of(ScreenSlot.WeatherForecast);

    public UiViewType? SurveyScreenViewType => Of(ScreenSlot.Survey);

    public UiViewType? BuildingConstructionScreenViewType => Of(ScreenSlot.BuildingConstruction);

    public UiViewType? ProductionScreenViewType => Of(ScreenSlot.Production);

    public UiViewType? ConversionScreenViewType => Of(ScreenSlot.Conversion);

    public UiViewType? TraderScreenViewType => Of(ScreenSlot.Trader);

    public UiViewType? SkillTreeScreenViewType => Of(ScreenSlot.SkillTree);

    /// <summary>
    /// Skips the Of helper but gives the same result, since Of adds nothing to TypeOf.
    /// </summary>
    public UiViewType? CropFarmingScreenViewType => screens.TypeOf(ScreenSlot.CropFarming);

    public UiViewType? DialogScreenViewType => Of(NpcScreens.Dialog);

    public UiViewType? SpeechBubbleViewType => Of(NpcScreens.SpeechBubble);

    public UiViewType? InfoPanelViewViewType => screens.TypeOf(ScreenSlot.InfoPanel);

    public UiViewType? LevelUpScreenViewType => Of(ScreenSlot.LevelUp);

    public UiViewType? FriendshipLevelUpScreenViewType => Of(ScreenSlot.FriendshipLevelUp);

    /// <summary>
    /// Yields a view type, as the ViewType properties do, not an open popup.
    /// </summary>
    public UiViewType? CompleteStagePopup => Of(ScreenSlot.CompleteStage);

    public UiViewType? RewardScreen => Of(ScreenSlot.Reward);

    public UiViewType? AnimalFeederFillViewType => Of(ScreenSlot.AnimalFeederFill);

    /// <summary>The panel over a filled trough.</summary>
    public UiViewType? FeedingSlotInfoViewType => Of(ScreenSlot.FeedingSlotInfo);

    /// <summary>
    /// The slot is QuestBlocked, which the property's shorter name does not show.
    /// </summary>
    public UiViewType? BlockedPopup => Of(ScreenSlot.QuestBlocked);

    public UiViewType? OnExitWindow => Of(ScreenSlot.Exit);

    /// <summary>
    /// Null when no screen fills the slot, so test it before offering the skip.
    /// </summary>
    public UiViewType? SkipCinematicViewType => screens.TypeOf(ScreenSlot.SkipCinematic);

    /// <summary>The declared screens with their types; the hub reaches those with a HUD transition.</summary>
    public IReadOnlyList<(ScreenDeclaration Declaration, UiViewType ViewType)> Declared =>
        screens.Declared;

    /// <summary>A declared screen's type, none when the catalogue has no such screen.</summary>
    public UiViewType? Of(ScreenDeclaration screen) => screens.TypeOf(screen);

    /// <summary>The type of the declared screen in a slot of the HUD, none when no screen fills it.</summary>
    public UiViewType? Of(ScreenSlot slot) => screens.TypeOf(slot);

    /// <summary>The declared screen in a slot of the HUD.</summary>
    /// <exception cref="KeyNotFoundException">No declared screen fills the slot.</exception>
    public ScreenDeclaration InSlot(ScreenSlot slot) =>
        screens.InSlot(slot)
        ?? throw new KeyNotFoundException($"No declared screen fills the HUD's {slot}.");
}
