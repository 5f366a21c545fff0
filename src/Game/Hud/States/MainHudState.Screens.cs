using Brindor.Game.Cameras;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Player;
using Brindor.Game.Cinematics;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Cinematics;

namespace Brindor.Game.Hud.States;

// The screens reached from the hub, each a screen state that leads back through "ReturnToMainHud" unless noted.
public abstract partial class MainHudState
{
    private readonly Dictionary<string, IStateChartStateEditor> _screens = [];

    protected IStateChartStateEditor EnergyShop => _screens["EnergyShop"];

    protected IStateChartStateEditor HardCurrencyShop => _screens["HardCurrencyShop"];

    protected IStateChartStateEditor AnimalFeederFillScreen => _screens["AnimalFeederFillScreen"];

    protected IStateChartStateEditor ProfileScreen => _screens["ProfileScreen"];

    protected IStateChartStateEditor CollectionsScreen => _screens["CollectionsScreen"];

    protected IStateChartStateEditor WorldMapScreen => _screens["WorldMapScreen"];

    private IStateChartStateEditor OnExitScreen => _screens["OnExitScreen"];

    private IStateChartVertexEditor _dialogScreenChoice = null!;

    // The building camera a screen was opened with, handed back on the way to the hub.
    private IActionCameraView? _buildingCamera;

    private void AddScreenStates(IStateChartEditor editor)
    {
        _screens.Clear();
        var v = Views;
        // First, so that a declared screen leading on to others takes its further transitions below.
        foreach (var (hud, view) in HubScreens)
            AddDeclaredScreen(editor, hud, view);
        var energyShop = Screen(editor, "EnergyShop", v.EnergyShopViewType);
        var hardCurrencyShop = StateOf(ScreenSlot.HardCurrencyShop);
        var profile = StateOf(PlayerScreens.Profile);
        var profileRename = Screen(editor, "ProfileRenameScreen", v.RenameScreenViewType);
        var profileShop = Screen(editor, "ProfileHardCurrencyShop", v.HardCurrencyShopViewType);
        var settings = StateOf(ScreenSlot.Settings);
        var settingsRename = Screen(editor, "SettingsRenameScreen", v.RenameScreenViewType);
        var friendships = StateOf(ScreenSlot.FriendshipOverview);
        var friendship = Screen(editor, "FriendshipDetailScreen", v.FriendshipDetailScreenViewType);
        var friendshipLevelUp = Screen(
            editor,
            "FriendshipDetailLevelUp",
            v.FriendshipLevelUpScreenViewType
        );
        var worldMap = StateOf(ScreenSlot.WorldMap);
        var completeStage = editor.State("CompleteStagePopup");
        var quests = StateOf(ScreenSlot.Quests);
        var production = StateOf(ScreenSlot.Production);
        var conversion = StateOf(ScreenSlot.Conversion);
        var trader = StateOf(ScreenSlot.Trader);
        var skillTree = Screen(editor, "SkillTreeScreen", v.SkillTreeScreenViewType);
        _dialogScreenChoice = editor.Choice("DialogScreenChoice");
        var dialog = Screen(editor, "DialogScreen", v.DialogScreenViewType);
        var introduction = Screen(editor, "IntroductionDialogScreen", v.DialogScreenViewType);
        var blocked = StateOf(ScreenSlot.QuestBlocked);
        var skipTimer = StateOf(ScreenSlot.SkipTimer);
        var repair = StateOf(ScreenSlot.Repair);
        _screens["CompleteStagePopup"] = completeStage;

        // A building's camera comes in as its screen opens, from the tap that opens it or from the building's own
        // visual; whichever screen it framed, the hub's view is the player's again once that screen has closed.
        MainHud.EventEffect<SwitchCameraEvent>(NoteBuildingCamera);
        ReturnToMainHud.Entry(ReturnFromBuildingCamera);

        Returns(energyShop);
        AddScreenTransition(energyShop, v.HardCurrencyShopViewType).Target(hardCurrencyShop);

        AddScreenTransition(profile, v.RenameScreenViewType).Target(profileRename);
        AddScreenTransition(profile, v.HardCurrencyShopViewType).Target(profileShop);
        profileRename.Transition().Target(profile);
        profileShop.Transition().Target(profile);

        AddScreenTransition(settings, v.RenameScreenViewType).Target(settingsRename);
        Returns(settingsRename);

        AddScreenTransition(friendships, v.FriendshipDetailScreenViewType).Target(friendship);
        friendship.Entry(HideAll);
        friendship.Entry(ShowResourceDropView);
        AddScreenTransition(friendship, v.FriendshipLevelUpScreenViewType)
            .Target(friendshipLevelUp);
        AddScreenTransition(friendship, v.SkillTreeScreenViewType).Target(skillTree);
        friendship.Transition().Target(friendships);
        friendshipLevelUp.Entry(HideAll);
        AddScreenTransition(friendshipLevelUp, v.FriendshipDetailScreenViewType).Target(friendship);

        worldMap.Entry(ClearInteractionQueue);
        worldMap.Entry(DeactivatePlayerCharacter);
        AddScreenTransition(worldMap, v.CompleteStagePopup).Target(completeStage);
        worldMap.Exit(ActivatePlayerCharacter);

        // Its own close leads back to the hub; its screen chart therefore never ends by itself.
        SetupScreenState(completeStage.Nest(), v.CompleteStagePopup, true);
        AddScreenTransition(completeStage, v.WorldMapScreenViewType).Target(worldMap);
        AddCloseCommandFunctionality(completeStage, v.CompleteStagePopup, ReturnToMainHud, true);

        production.Entry(DeactivatePlayerCharacter);
        AddScreenTransition(production, v.SkillTreeScreenViewType).Target(skillTree);
        AddScreenTransition(production, v.HardCurrencyShopViewType).Target(hardCurrencyShop);
        production.Exit(ActivatePlayerCharacter);
        production.Exit(SwitchToDefaultCamera);

        conversion.Entry(DeactivatePlayerCharacter);
        conversion.Entry(ActivateFlyingResources);
        conversion.Entry(() => ToggleFlyingResourcesFromWorldEvent(true));
        conversion.Exit(() => ToggleFlyingResourcesFromWorldEvent(false));
        conversion.Exit(DeactivateFlyingResources);
        conversion.Exit(ActivatePlayerCharacter);
        conversion.Exit(SwitchToDefaultCamera);

        trader.Entry(ActivateFlyingResources);

        skillTree.Entry(HideAll);
        Returns(skillTree);

        _dialogScreenChoice.Transition().Condition(IsIntroductionDialog).Target(introduction);
        _dialogScreenChoice.Transition().Target(dialog);
        dialog.Entry(HideAll);
        Returns(dialog);
        introduction.Entry(HideAll);
        // An introduction that no screen follows, such as a villager's, hands back to the hub a tick after it closes.
        var introductionClosed = editor.State("IntroductionDialogClosed");
        introduction.Transition().Target(introductionClosed);
        introductionClosed.TransitionDelayed(ReturnToMainHud);
        foreach (
            var state in (ReadOnlySpan<IStateChartStateEditor>)[introduction, introductionClosed]
        )
        {
            AddScreenTransition(state, v.ProductionScreenViewType).Target(production);
            AddScreenTransition(state, v.ConversionScreenViewType).Target(conversion);
            AddScreenTransition(state, v.TraderScreenViewType).Target(trader);
        }

        blocked.Entry(DeactivatePlayerControls);
        AddScreenTransition(blocked, v.QuestsScreenViewType).Target(quests);

        // Its gem skip may send the player to the shop when short of gems.
        AddScreenTransition(skipTimer, v.HardCurrencyShopViewType).Target(hardCurrencyShop);

        // Short of its price, the repair may send the player to the shop.
        AddScreenTransition(repair, v.HardCurrencyShopViewType).Target(hardCurrencyShop);
    }

    // A declared screen: opened from the hub, it leads back there when it closes.
    private void AddDeclaredScreen(IStateChartEditor editor, HudTransition hud, UiViewType view)
    {
        if (_screens.ContainsKey(hud.State))
            throw new InvalidOperationException(
                $"The HUD has a state {hud.State} already; {view.Name} needs one of its own."
            );
        var state = Screen(editor, hud.State, view, hud.BackCloses, hud.PlaysCinematics);
        if (hud.OnEntry.HasFlag(HudOnEntry.HideAll))
            state.Entry(HideAll);
        if (hud.OnEntry.HasFlag(HudOnEntry.ShowResourceDrops))
            state.Entry(ShowResourceDropView);
        Returns(state);
    }

    // A declared screen's state, for the transitions that lead on from it or back to it.
    private IStateChartStateEditor StateOf(ScreenDeclaration screen) => _screens[screen.Hud!.State];

    // The state of the declared screen in a slot of the HUD, for a screen whose feature the HUD does not name.
    private IStateChartStateEditor StateOf(ScreenSlot slot) => StateOf(Views.InSlot(slot));

    // The declared screens the hub opens, each with its state.
    private IEnumerable<(HudTransition Hud, UiViewType ViewType)> HubScreens =>
        Views
            .Declared.Where(screen => screen.Declaration.Hud is not null)
            .Select(screen => (screen.Declaration.Hud!, screen.ViewType));

    // The open commands by which the hub reaches the screens above.
    private void AddMainHudScreenTransitions()
    {
        var v = Views;
        AddScreenTransition(MainHud, v.EnergyShopViewType).Target(EnergyShop);
        foreach (var (hud, view) in HubScreens.Where(screen => screen.Hud.FromHub))
            AddScreenTransition(MainHud, view).Target(_screens[hud.State]);
        AddScreenTransition(MainHud, v.SurveyScreenViewType).Target(_survey);
        AddScreenTransition(MainHud, v.DialogScreenViewType).Target(_dialogScreenChoice);
    }

    /// <summary>A state that shows one screen, the back key closing it.</summary>
    protected IStateChartStateEditor Screen(
        IStateChartEditor editor,
        string name,
        UiViewType? view,
        bool backCloses = true,
        bool withCinematics = false
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        var state = editor.State(name);
        state.EventEffect<SwitchCameraEvent>(NoteBuildingCamera);
        var active = SetupScreenState(state.Nest(), view, backCloses);
        if (withCinematics)
            AddCinematicFunctionality(active.Nest());
        _screens[name] = state;
        return state;
    }

    protected void Returns(IStateChartStateEditor screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.Transition().Target(ReturnToMainHud);
    }

    /// <summary>While the screen is open, each newly playable or finished cinematic starts the next in-game one.</summary>
    protected void AddCinematicFunctionality(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial();
        var screenOpen = editor.State("ScreenOpen");
        var cinematicChoice = editor.Choice("CinematicChoice");
        var playCinematic = editor.State("PlayCinematicState");

        initial.Transition().Target(screenOpen);
        screenOpen.EventDelayed<ZoneCinematicScheduledEvent>(IsPlayable).Target(cinematicChoice);
        screenOpen.EventDelayed<ZoneCinematicFinishedEvent>().Target(cinematicChoice);
        cinematicChoice
            .Transition()
            .Condition(() => Cinematics.HasPendingInGameCinematic())
            .Target(playCinematic);
        cinematicChoice.Transition().Target(screenOpen);
        playCinematic.Entry(() => Cinematics.ActivateCinematic());
        playCinematic.Transition().Target(screenOpen);
    }

    private static IActionCameraView? BuildingCameraOf(SwitchCameraEvent message) =>
        message is { Mode: GameCamera.CameraMode.CustomCamera, CustomCamera: { } camera }
            ? camera.SceneObject.GetComponentInParent<IActionCameraView>(true)
            : null;

    // Another camera, such as the battle's, is no building's and leaves the one noted.
    private void NoteBuildingCamera(SwitchCameraEvent message) =>
        _buildingCamera = BuildingCameraOf(message) ?? _buildingCamera;

    private void ReturnFromBuildingCamera()
    {
        if (_buildingCamera is not { } camera)
            return;
        _buildingCamera = null;
        // A building gone meanwhile, with its stage, has nothing faded left to bring back.
        if (camera is not Engine.Scenes.Component { IsDestroyed: true })
            camera.ShowObjectsObstructingCamera();
        SwitchToDefaultCamera();
    }

    private bool IsIntroductionDialog() =>
        PendingUiData is NpcDialogViewData { IntroductionDialog: true };
}
