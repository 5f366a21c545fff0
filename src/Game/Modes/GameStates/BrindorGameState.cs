/*
 * Builds the home stage's state chart on top of the common one from MainHudState. MainHud is the
 * hub: an open-screen request or a game event leads from it into a screen state or into a building
 * or animal mode. SetupStateChart creates the states, runs the base setup and then wires them,
 * with AddModeState giving the three modes their shared steps. Filter methods decide whether an
 * event's transition is taken: they hand the chosen item or entity to the injected mode, or return
 * false to refuse. ZoneState nests this chart when the current stage is buildable.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.Animals.Modes;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.Building;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Modes.Move;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Modes.GameStates;

/// <summary>
/// The HUD of the home stage: besides the common screens the market and build menu, placing, moving and buying
/// buildings and animals, the order board, the boat, research and the resource factories.
/// </summary>
public sealed class BrindorGameState : MainHudState, IStateChartSetup
{
    /// <summary>Names the chart's owner to a chart viewer: the class alone.</summary>
    public IStateChartIdentifier Id => default(StateChartIdentifier<BrindorGameState>);

    /// <summary>
    /// Null until SetupStateChart assigns it, so nothing may read it before then.
    /// </summary>
    private IStateChartStateEditor _marketScreen = null!;

    /// <summary>What the trading market was opened for, so that it opens the same again after its shop.</summary>
    private IUiData? _tradingMarketData;

    /// <summary>
    /// Injected by interface; PlaceBuildingState casts it to the GameState that the chart nests,
    /// and gives null for an implementation that is not one.
    /// </summary>
    [field: Inject]
    private IPlaceBuildingMode PlaceBuilding { get; } = null!;

    [field: Inject]
    private IMoveBuildingMode MoveBuilding { get; } = null!;

    [field: Inject]
    private IPlaceAnimalMode PlaceAnimal { get; } = null!;

    /// <summary>Places a building chosen on the market.</summary>
    public GameState? PlaceBuildingState => PlaceBuilding as GameState;

    /// <summary>
    /// Null when the injected mode is of another type; SetMoveModeForEntity then refuses its event,
    /// so no move starts from it.
    /// </summary>
    public MoveBuildingState? MoveBuildingState => MoveBuilding as MoveBuildingState;

    /// <summary>Places an animal bought on the market.</summary>
    public GameState? PlaceAnimalState => PlaceAnimal as GameState;

    /// <summary>The world input, which lifts a building on a long press only on the home stage.</summary>
    private GameWorldExploringState? WorldExploring => WorldInput as GameWorldExploringState;

    private BrindorHudViews? _homeViews;

    /// <summary>
    /// Built on first read and then kept, so that the missing-feed popup's type, which
    /// BrindorHudViews creates per instance, is the same object wherever the chart names it.
    /// </summary>
    public BrindorHudViews HomeViews => _homeViews ??= new(Catalogue);

    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var h = HomeViews;
        var marketScreen = Views.Of(BuildMenuScreens.Market);
        var tradingMarketScreen = Views.Of(ScreenSlot.TradingMarket);
        var orderboardScreen = Views.Of(ScreenSlot.OrderBoard);
        var boatScreen = Views.Of(ScreenSlot.Boat);
        var sendBoatScreen = Views.Of(ScreenSlot.BoatSendConfirm);
        var boatTimerScreen = Views.Of(ScreenSlot.BoatTimer);
        var resourceFactoryScreen = Views.Of(ScreenSlot.ResourceFactory);
        _marketScreen = editor.State("MarketScreen");
        var orderBoard = editor.State("OrderBoardScreen");
        var orderBoardShop = editor.State("OrderBoardHardCurrencyShop");
        var boat = editor.State("BoatScreen");
        var boatShop = editor.State("BoatHardCurrencyShop");
        var boatConfirm = editor.State("BoatConfirmSend");
        var boatTimer = editor.State("BoatTimer");
        var research = editor.State("ResearchScreen");
        var placeBuilding = editor.State("PlaceBuilding");
        var moveBuilding = editor.State("MoveBuilding");
        var animalPurchase = editor.State("AnimalPurchase");
        var missingFeed = editor.State("MissingAnimalFeedPopupViewType");
        var resourceFactory = editor.State("ResourceFactoryScreen");
        var tradingMarket = editor.State("TradingMarketScreen");
        var tradingMarketShop = editor.State("TradingMarketHardCurrencyShop");
        // The wiring below uses MainHud, HardCurrencyShop, EnergyShop and ReturnToMainHud, which
        // are inherited, so it stays after the base setup.
        base.SetupStateChart(editor);

        MainHud.Entry(ShowBrindorMainHud);
        // Long presses lift buildings only while the hub is active, as the matching exit step
        // turns this off again. With another kind of world input WorldExploring is null and both
        // steps do nothing.
        MainHud.Entry(() => WorldExploring?.EnableMoveModeOnLongPress());
        NestWorldInput(MainHud, GameWorldExploringState);
        AddScreenTransition(MainHud, marketScreen).Target(_marketScreen);
        AddScreenTransition(MainHud, orderboardScreen).Target(orderBoard);
        AddScreenTransition(MainHud, boatScreen).Target(boat);
        AddScreenTransition(MainHud, boatTimerScreen).Target(boatTimer);
        AddScreenTransition(MainHud, h.ResearchScreenViewType).Target(research);
        AddScreenTransition(MainHud, h.MoveBuildingViewType).Target(moveBuilding);
        AddScreenTransition(MainHud, h.MissingAnimalFeedPopupViewType).Target(missingFeed);
        AddScreenTransition(MainHud, resourceFactoryScreen).Target(resourceFactory);
        AddScreenTransition(MainHud, tradingMarketScreen).Target(tradingMarket);
        MainHud
            .Event<MoveBuildingState.EnterMoveModeForEntityAction>(SetMoveModeForEntity)
            .Target(moveBuilding);
        // A tap on an animal's house offers one of its animals without the build menu.
        MainHud.Event<OfferAnimalAction>(InitOfferedAnimal).Target(animalPurchase);
        MainHud.Exit(() => WorldExploring?.DisableMoveModeOnLongPress());

        SetupScreenState(_marketScreen.Nest(), marketScreen, true);
        _marketScreen.Entry(HideAll);
        AddScreenTransition(_marketScreen, Views.HardCurrencyShopViewType).Target(HardCurrencyShop);
        AddScreenTransition(_marketScreen, Views.EnergyShopViewType).Target(EnergyShop);
        // One click event has two transitions, and the filters keep them apart by archetype. For
        // an item of archetype Animals the first filter returns false and the second stores the
        // item and leads to animalPurchase; any other item goes to placeBuilding.
        _marketScreen.Event<BuildMenuItemClickedEvent>(InitBuildingToBuild).Target(placeBuilding);
        _marketScreen.Event<BuildMenuItemClickedEvent>(InitAnimalToBuild).Target(animalPurchase);
        Returns(_marketScreen);

        SetupScreenState(tradingMarket.Nest(), tradingMarketScreen, true);
        tradingMarket.Entry(HideAll);
        // Kept on entry because the shop is a separate state: by the time it closes, the market
        // has been left and its opening data must be supplied again.
        tradingMarket.Entry(() => _tradingMarketData = PendingUiData);
        AddScreenTransition(tradingMarket, Views.HardCurrencyShopViewType)
            .Target(tradingMarketShop);
        Returns(tradingMarket);
        // The shop opened from the market leads back to the market, for the same stall as before.
        SetupScreenState(tradingMarketShop.Nest(), Views.HardCurrencyShopViewType, true);
        // Runs when the shop's nested chart ends. The effect comes before the market's entry,
        // which therefore reads the restored data and stores it once more, so repeated visits to
        // the shop keep the same stall.
        tradingMarketShop
            .Transition()
            .Effect(() => SetPendingUiData(_tradingMarketData))
            .Target(tradingMarket);

        var orderBoardOpen = SetupScreenState(orderBoard.Nest(), orderboardScreen, false);
        AddCinematicFunctionality(orderBoardOpen.Nest());
        orderBoard.Entry(HideAll);
        orderBoard.Entry(ShowResourceDropView);
        // The board has a shop state of its own rather than the shared HardCurrencyShop, so that
        // closing the shop leads back to the board.
        AddScreenTransition(orderBoard, Views.HardCurrencyShopViewType).Target(orderBoardShop);
        Returns(orderBoard);
        SetupScreenState(orderBoardShop.Nest(), Views.HardCurrencyShopViewType, true);
        orderBoardShop.Transition().Target(orderBoard);

        var boatOpen = SetupScreenState(boat.Nest(), boatScreen, true);
        AddCinematicFunctionality(boatOpen.Nest());
        boat.Entry(HideAll);
        // Registered after HideAll, so that the currency, resource drop and profile parts are
        // shown again once the rest is hidden.
        boat.Entry(ShowCurrencyHud);
        boat.Entry(ShowResourceDropView);
        boat.Entry(ShowMainHudProfileViewType);
        boat.Entry(DeactivatePlayerCharacter);
        AddScreenTransition(boat, Views.HardCurrencyShopViewType).Target(boatShop);
        AddScreenTransition(boat, sendBoatScreen).Target(boatConfirm);
        // The boat's own camera framed the crates while its window was open; back at the hub the view is the
        // player's again.
        boat.Transition().Effect(SwitchToDefaultCamera).Target(ReturnToMainHud);
        // An exit step covers all ways out, including those to the shop and the send confirmation.
        // Coming back from the shop enters the boat state again, which deactivates the character
        // anew.
        boat.Exit(ActivatePlayerCharacter);
        SetupScreenState(boatShop.Nest(), Views.HardCurrencyShopViewType, true);
        boatShop.Transition().Target(boat);
        SetupScreenState(boatConfirm.Nest(), sendBoatScreen, true);
        // Going from the boat window to the confirmation does not reset the camera, so this state
        // does it when it ends. It leads to the hub, not back to the boat window.
        boatConfirm.Transition().Effect(SwitchToDefaultCamera).Target(ReturnToMainHud);

        SetupScreenState(boatTimer.Nest(), boatTimerScreen, true);
        Returns(boatTimer);
        SetupScreenState(research.Nest(), h.ResearchScreenViewType, true);
        Returns(research);

        AddModeState(placeBuilding, PlaceBuildingState);
        // Comes before the entry step that opens the move screen, because HideAll is among the
        // entry steps added here.
        AddModeState(moveBuilding, MoveBuildingState);
        // The move mode's own screen: what to do, and the way out while nothing is lifted.
        moveBuilding.Entry(() => OpenPart(h.MoveBuildingViewType));
        moveBuilding.Exit(() => ClosePart(h.MoveBuildingViewType));
        AddModeState(animalPurchase, PlaceAnimalState, showOverlays: true);

        SetupScreenState(missingFeed.Nest(), h.MissingAnimalFeedPopupViewType, true);
        Returns(missingFeed);

        SetupScreenState(resourceFactory.Nest(), resourceFactoryScreen, true);
        resourceFactory.Entry(HideAll);
        resourceFactory.Entry(DeactivatePlayerCharacter);
        Returns(resourceFactory);
        // Pairs with DeactivatePlayerCharacter on entry; without it the character would stay
        // inactive after the factory screen.
        resourceFactory.Exit(ActivatePlayerCharacter);
    }

    public override void PreloadUiWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        base.PreloadUiWithActivity(activity);
        var h = HomeViews;
        // Entries may be null where the catalogue has no such screen. The missing-feed popup is
        // not listed, as its type carries an empty prefab reference.
        UiViewType?[] home =
        [
            h.MainHudMarketViewType,
            h.MainHudMoveModeViewType,
            Views.Of(BuildMenuScreens.Market),
            Views.Of(ScreenSlot.OrderBoard),
            Views.Of(ScreenSlot.Boat),
            Views.Of(ScreenSlot.BoatSendConfirm),
            Views.Of(ScreenSlot.BoatTimer),
            Views.Of(ScreenSlot.BoatDeposit),
            h.ResearchScreenViewType,
            h.MoveBuildingViewType,
            Views.Of(ScreenSlot.ResourceFactory),
            h.MainHudTradingMarketViewType,
            Views.Of(ScreenSlot.TradingMarket),
        ];
        foreach (var view in home)
            PreloadUiViewWithActivity(view, activity);
        // Comes last, after the views have been handed over with this activity.
        activity.Complete();
    }

    /// <summary>
    /// Closes the same three parts that ShowBrindorMainHud opens; a part added to one method
    /// belongs in the other too.
    /// </summary>
    public override void HideBottomHud()
    {
        base.HideBottomHud();
        ClosePart(HomeViews.MainHudMarketViewType);
        ClosePart(HomeViews.MainHudMoveModeViewType);
        ClosePart(HomeViews.MainHudTradingMarketViewType);
    }

    public void ShowBrindorMainHud()
    {
        OpenPart(HomeViews.MainHudMarketViewType);
        OpenPart(HomeViews.MainHudMoveModeViewType);
        OpenPart(HomeViews.MainHudTradingMarketViewType);
    }

    // The two build-menu filters split the items: animals are bought, everything else is placed.
    private bool InitBuildingToBuild(BuildMenuItemClickedEvent clicked)
    {
        if (clicked.ItemType.GetArchetype() == ZoneArchetype.Animals)
            return false;
        // Also fails when PlaceBuildingState is null, in which case the click is refused and the
        // market stays open.
        if (PlaceBuildingState is not IBuildMenuItemMode placing)
            return false;
        // The item is set before the chart enters the mode, so the mode already knows what to
        // build when it starts.
        placing.SetItemToBuild(clicked.ItemType);
        return true;
    }

    private bool InitAnimalToBuild(BuildMenuItemClickedEvent clicked)
    {
        if (clicked.ItemType.GetArchetype() != ZoneArchetype.Animals)
            return false;
        if (PlaceAnimalState is not IBuildMenuItemMode buying)
            return false;
        buying.SetItemToBuild(clicked.ItemType);
        return true;
    }

    /// <summary>
    /// Wraps the offer as a menu click to reuse the animal filter, so an offer whose type is not of
    /// archetype Animals is refused as well.
    /// </summary>
    private bool InitOfferedAnimal(OfferAnimalAction offer) =>
        InitAnimalToBuild(new BuildMenuItemClickedEvent(offer.Animal));

    private bool SetMoveModeForEntity(MoveBuildingState.EnterMoveModeForEntityAction action)
    {
        if (MoveBuildingState is not { } moving)
            return false;
        // Hands over the entity before the transition, so that the mode starts with it as its
        // selection.
        moving.SetInitialSelection(action);
        return true;
    }

    /// <summary>
    /// Gives a mode's state its common entry, exit and screen transitions around the nested mode.
    /// Callers may add further steps afterwards, as moveBuilding does for its own screen.
    /// </summary>
    private void AddModeState(
        IStateChartStateEditor state,
        GameState? mode,
        bool showOverlays = false
    )
    {
        // HideAll goes first, since the steps after it show the currency again and turn the player
        // controls on.
        state.Entry(HideAll);
        state.Entry(ShowCurrencyHud);
        state.Entry(ActivatePlayerControls);
        // Buying an animal takes the first branch and shows the world overlays; placing and moving
        // take the other and drop the current world selection.
        if (showOverlays)
            state.Entry(ShowGameWorldOverlays);
        else
            state.Entry(DeselectGameWorldObject);
        NestMode(state, mode);
        AddScreenTransition(state, Views.ProfileScreenViewType).Target(ProfileScreen);
        AddScreenTransition(state, Views.HardCurrencyShopViewType).Target(HardCurrencyShop);
        AddScreenTransition(state, Views.EnergyShopViewType).Target(EnergyShop);
        Returns(state);
        // Undoes ActivatePlayerControls on each way out, including the transitions to the profile
        // and shop screens.
        state.Exit(DeactivatePlayerControls);
    }
}
