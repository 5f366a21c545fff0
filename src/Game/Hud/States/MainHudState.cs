using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Cinematics;
using Brindor.Game.Farming.Charts;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using IBattleDataProvider = Brindor.Battle.Model.IBattleDataProvider;
using IInteractionQueueService = Brindor.Game.Characters.Interactions.IInteractionQueueService;

namespace Brindor.Game.Hud.States;

/// <summary>
/// The HUD of a playable stage and the flow between its screens: what shows when the zone becomes playable or
/// the player comes back from a screen, the screen states that open screens on command, and the HUD's parts.
/// </summary>
public abstract partial class MainHudState : GameState
{
    // Reachable from the subclasses, as injection fills a base class's fields only when they are not private.
    [field: Inject]
    private protected IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private protected IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private protected ILoadingScreenService LoadingScreenService { get; } = null!;

    [field: Inject]
    private protected ICinematicService CinematicService { get; } = null!;

    [field: Inject]
    private protected IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    private protected IMainHudService MainHudService { get; } = null!;

    [field: Inject]
    private protected IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    [field: Inject]
    private protected IInteractionQueueService InteractionQueueService { get; } = null!;

    [field: Inject]
    private protected IBattleDataProvider BattleDataProvider { get; } = null!;

    [field: Inject]
    private protected IInfoService InfoService { get; } = null!;

    private UiViewType? _nextUiView;
    private IUiData? _nextUiData;

    /// <summary>The world input whose panels the back key puts away before anything else.</summary>
    private IWorldInputMode? _worldPanels;

    [field: Inject]
    private protected IDynamiteMode Dynamite { get; } = null!;

    [field: Inject]
    private protected ICropFarmingState CropFarming { get; } = null!;

    [field: Inject]
    private protected IWorldInputMode WorldInput { get; } = null!;

    /// <summary>The dynamite mode, nested while the player places dynamite: every stage's HUD has the same one.</summary>
    public GameState? PlaceDynamiteState => Dynamite as GameState;

    /// <summary>The crop farming mode, which both HUDs nest and the plots' charts ask what the player holds.</summary>
    public GameState? CropFarmingState => CropFarming as GameState;

    /// <summary>The world input nested in the plain HUD, the same one on every stage.</summary>
    public GameState? GameWorldExploringState => WorldInput as GameState;

    /// <summary>The game's screens, which the HUD's screen types are read from.</summary>
    [field: Inject]
    private protected IUiDefinitions Catalogue { get; } = null!;

    private MainHudViews? _views;

    /// <summary>The HUD's screen types; every one is set, those without a screen yet open as the dummy screen.</summary>
    public MainHudViews Views => _views ??= new(Catalogue);

    /// <summary>Whether the type has a screen template; a part without one stays hidden.</summary>
    public static bool HasScreen(UiViewType? viewType) =>
        viewType is not null && PlaceholderScreens.HasTemplate(viewType);

    public void ShowFullMainHud()
    {
        OpenPart(Views.MainHudProfileViewType);
        OpenPart(Views.MainHudEnergyViewType);
        OpenPart(Views.MainHUDResourceDropsViewType);
        OpenPart(Views.MainHudMapViewType);
        OpenPart(Views.MainHudFriendshipViewType);
        OpenPart(Views.MainHudArmyViewType);
        OpenPart(Views.MainHudStorageViewType);
        OpenPart(Views.MainHudQuestsViewType);
        OpenPart(Views.MainHudSettingsViewType);
        OpenPart(Views.DynamiteScreenViewType);
        OpenPart(Views.DialogAnchorsViewType);
        OpenPart(Views.MainHudSurveyViewType);
        ShowCurrencyHud();
    }

    public void ShowCurrencyHud()
    {
        OpenPart(Views.MainHudHardCurrencyViewType);
        OpenPart(Views.MainHudSoftCurrencyViewType);
    }

    public void ShowMainHudProfileViewType() => OpenPart(Views.MainHudProfileViewType);

    public void ShowResourceDropView() => OpenPart(Views.MainHUDResourceDropsViewType);

    public void ActivateFlyingResources() => OpenPart(Views.MainHUDResourceDropsViewType);

    public void DeactivateFlyingResources() => ClosePart(Views.MainHUDResourceDropsViewType);

    public void ShowFlyingResourcesFallbackTarget() =>
        OpenPart(Views.FlyingResourcesFallbackTargetViewType);

    public void ActivatePlayerControls() => OpenPart(Views.PlayerControlsViewType);

    public void DeactivatePlayerControls() => ClosePart(Views.PlayerControlsViewType);

    public void ShowGameWorldOverlays() => OpenPart(Views.GameWorldOverlayViewType);

    public void HideGameWorldOverlays() => ClosePart(Views.GameWorldOverlayViewType);

    public void ShowGameWorldHighlights() => OpenPart(Views.HighlightOverlayViewType);

    public void HideGameWorldHighlights() => ClosePart(Views.HighlightOverlayViewType);

    public void ShowInfoPanelView() => OpenPart(Views.InfoPanelViewViewType);

    /// <summary>Closes the feedback, top and bottom parts; controls, highlights, info panel and anchors stay.</summary>
    public void HideAll()
    {
        HideFeedbackHud();
        HideTopHud();
        HideBottomHud();
    }

    public virtual void HideFeedbackHud()
    {
        ClosePart(Views.MainHUDResourceDropsViewType);
        ClosePart(Views.GameWorldOverlayViewType);
    }

    public virtual void HideTopHud()
    {
        ClosePart(Views.MainHudProfileViewType);
        ClosePart(Views.MainHudEnergyViewType);
        ClosePart(Views.MainHudHardCurrencyViewType);
        ClosePart(Views.MainHudSoftCurrencyViewType);
        ClosePart(Views.MainHudSettingsViewType);
        ClosePart(Views.MainHudSurveyViewType);
    }

    public virtual void HideBottomHud()
    {
        ClosePart(Views.MainHudMapViewType);
        ClosePart(Views.MainHudFriendshipViewType);
        ClosePart(Views.MainHudArmyViewType);
        ClosePart(Views.MainHudStorageViewType);
        ClosePart(Views.MainHudQuestsViewType);
        ClosePart(Views.DynamiteScreenViewType);
    }

    public void ActivatePlayerCharacter() => SetPlayerCharacterActive(true);

    public void DeactivatePlayerCharacter() => SetPlayerCharacterActive(false);

    public void ClearInteractionQueue() =>
        InteractionQueueService.CancelCurrentActionAndClearInteractionQueue();

    public void SwitchToDefaultCamera() => Hub.Publish(new Cameras.SwitchToDefaultCameraEvent());

    public void ToggleFlyingResourcesFromWorldEvent(bool suppress) =>
        Hub.Publish(new SwitchResourceDropSuppressionCommand(suppress));

    public void SetMainHudStateAsActiveAtCinematicService() =>
        HudService.SetMainHudStateActive(true);

    public void SetMainHudStateAsInactiveAtCinematicService() =>
        HudService.SetMainHudStateActive(false);

    public void CloseLoadingScreenAndPublishReadyToPlayEvent()
    {
        LoadingScreenService.CloseLoadingScreen();
        Hub.Publish(new ReadyToPlayEvent());
    }

    public void ShowSkipCinematicOverlay()
    {
        if (BuildDefines.AreCheatsEnabled && !Cinematics.IsUnSkippable())
            OpenPart(Views.SkipCinematicViewType);
    }

    public void HideSkipCinematicOverlay()
    {
        if (BuildDefines.AreCheatsEnabled)
            ClosePart(Views.SkipCinematicViewType);
    }

    protected void OpenPart(UiViewType? viewType)
    {
        if (HasScreen(viewType))
            Ui.OpenUi(viewType!);
    }

    protected void ClosePart(UiViewType? viewType)
    {
        if (HasScreen(viewType))
            Ui.CloseUi(viewType!);
    }

    protected void DeselectGameWorldObject() =>
        WorldObjectSelectionService.DeselectGameWorldObject();

    private bool HasSelectedWorldObject() =>
        WorldObjectSelectionService?.GetSelectedObject().IsInvalid == false;

    private bool HasWorldPanel() => _worldPanels?.HasOpenPanel == true;

    private void PutAwayTopmostWorldCard()
    {
        if (_worldPanels is { HasOpenPanel: true } panels)
            panels.CloseOpenPanel();
        else if (HasSelectedWorldObject())
            DeselectGameWorldObject();
    }

    // A stage without a player character has no agent to switch.
    private void SetPlayerCharacterActive(bool active) =>
        GameWorldReferenceService
            .PlayerCharacter?.GetComponentInChildren<ICharacterActivation>(includeInactive: true)
            ?.SetCharacterActive(active);

    protected IUiServiceWrapper Ui => UiService;

    protected IMessageHubService Hub => MessageHub;

    protected ICinematicService Cinematics => CinematicService;

    protected IMainHudService HudService => MainHudService;

    protected IBattleDataProvider BattleData => BattleDataProvider;

    protected IInfoService Info => InfoService;
}
