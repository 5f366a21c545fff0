using Brindor.Content.Shells.Visuals;
using Brindor.Game.Animals.Charts;
using Brindor.Game.Boat.Charts;
using Brindor.Game.Cinematics;
using Brindor.Game.Collections;
using Brindor.Game.Hud;
using Brindor.Game.Modes.AnimalPurchase;
using Brindor.Game.Production.Shells;
using Brindor.Game.Storage;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.World.Views;
using Brindor.Game.WorldObjects.Construction;
using Brindor.Game.WorldObjects.Locks;
using Brindor.Game.WorldObjects.Services;

namespace Brindor.Content.Shells.Kinds;

/// <summary>
/// The trees of buildings. Every building the player can place goes from its preview through the construction
/// steps to its finished visual, and then runs what it does there.
/// </summary>
public static class BuildingShells
{
    /// <summary>
    /// Preview, construction steps, then <paramref name="finished"/> over the finished visual, again and again
    /// until the entity is gone, with a box the build mode picks the building up by. Animals bought in the shop
    /// come in through the same preview.
    /// </summary>
    public static BaseStateChart Built(
        ShellTree s,
        Func<LoadViewStateChart, BaseStateChart> finished
    ) =>
        s.Add<ConstructionStageChoiceStateChart>(t =>
        {
            t.PreviewStateChart = s.View(s.Stay());
            t.UpgradeVisualEffectDefinition = s.Services.ConstructionEffect;
            // A tap on the site opens its stages, and the site glows while they are open, since opening a
            // screen ends the selection; the screen's close lets the next tap open it again.
            t.UnderConstructionStateChart = s.Add<LoadConstructionStageViewStateChart>(v =>
                v.LoadedStateChart = s.Selectable(
                    s.WhileExists(s.Blocking(InOrder(s, s.Tap(NotRestricted(s, OpenSite(s))))))
                )
            );
            // The move-mode box runs once, around the loop, since its colliders go for good when it ends.
            t.ConstructionCompleteStateChart = s.View(view =>
                s.Clickable<MoveModeColliderStateChart>(m =>
                    m.CreatedColliderStateChart = s.WhileExists(
                        s.Blocking(
                            s.Add<ApplySplatmapPatchStateChart>(p => p.ChildState = finished(view))
                        )
                    )
                )
            );
        });

    // Sites the stage places are built in order, as many as the player's level allows: the next one stands open
    // to taps, those beyond wait for the level-up that lets them in.
    private static RestrictedInOrderChoiceStateChart InOrder(ShellTree s, BaseStateChart open) =>
        s.Add<RestrictedInOrderChoiceStateChart>(t =>
        {
            t.UnrestrictedStateChart = open;
            t.RestrictedStateChart = s.Stay();
        });

    // A tap on the next site before its level names the level that opens it.
    private static RestrictionChoiceStateChart NotRestricted(ShellTree s, BaseStateChart then) =>
        s.Add<RestrictionChoiceStateChart>(t => t.IsUnrestrictedStateChart = then);

    private static HighlightObjectStateChart OpenSite(ShellTree s) =>
        s.Highlighted(
            s.Add<OpenConstructionScreenStateChart>(o =>
                o.ScreenType = s.Services.ConstructionScreen!
            )
        );

    /// <summary>
    /// A finished production shows its bubble and a tap collects it, otherwise a tap opens its screen; its visual
    /// works by itself while the building produces.
    /// </summary>
    public static BaseStateChart Production(ShellTree s) =>
        Built(
            s,
            _ =>
                Productions(
                    s,
                    s.Tap(
                        WithOwnCamera(
                            s,
                            s.Services.Screens?.TypeOf(Game.Production.ProductionScreens.Production)
                        )
                    )
                )
        );

    /// <summary>Grows its goods by itself, animated while they grow; a tap shows how long they take.</summary>
    public static BaseStateChart AutoProduction(ShellTree s) =>
        Animated<AutoProductionBuildingStateChart, IProductionBuildingView>(
            s,
            s.Tap(s.SkipTimer())
        );

    /// <summary>Turns goods into others, animated while it works; a tap opens its screen.</summary>
    public static BaseStateChart Conversion(ShellTree s) =>
        Animated<ConversionBuildingStateChart, IConversionBuildingView>(
            s,
            s.Tap(
                WithOwnCamera(
                    s,
                    s.Services.Screens?.TypeOf(Game.Production.ProductionScreens.Conversion)
                )
            )
        );

    // The building's own camera frames it beside its screen, what stands before it faded; the HUD hands the view
    // back, and the building's visual brings the faded back, when the screen closes.
    private static TwoStepStateChart WithOwnCamera(
        ShellTree s,
        Game.UI.Screens.UiViewType? screen
    ) =>
        s.Add<TwoStepStateChart>(t =>
        {
            t.Step1 = s.Add<ActivateBuildingInteractionCameraStateChart>();
            t.Step2 = s.OpenScreen(screen);
        });

    /// <summary>
    /// A tap opens its screen when empty and its timer panel while it works; what it makes is set beside it as an
    /// item of its own, which a tap on the factory then points out.
    /// </summary>
    public static BaseStateChart ResourceFactory(ShellTree s) =>
        Built(
            s,
            view =>
                s.Add<ResourceFactoryStateChoice>(t =>
                {
                    t.View = view;
                    t.IsEmptyStateChart = s.Tap(
                        s.OpenScreen(
                            s.Services.Screens?.TypeOf(
                                Game.Production.ProductionScreens.ResourceFactory
                            )
                        )
                    );
                    t.IsProducingStateChart = s.Tap(s.SkipTimer());
                    t.IsFinishedStateChart = s.Tap(s.Add<SelectResourceFactoryItemStateChart>());
                })
        );

    /// <summary>
    /// Decorates and can be upgraded: an arrow points at it while the player owns what the upgrade costs, and
    /// then a tap puts up the upgrade's site in its place; otherwise a tap makes it say one of its lines.
    /// </summary>
    public static BaseStateChart Upgradable(ShellTree s) =>
        Built(
            s,
            _ =>
                s.Add<UpgradableProductionChoiceStateChart>(t =>
                {
                    // A bench makes nothing, so its lines are said while nothing is finished.
                    t.FinishedProductionsStateChart = s.Wobble();
                    t.NoFinishedProductionsStateChart = Says(s);
                    t.UpgradeReadyStateChart = s.Tap(s.Add<UpgradeActionStateChart>());
                })
        );

    /// <summary>Decorates: a tap makes it say one of its lines.</summary>
    public static BaseStateChart Plain(ShellTree s) => Built(s, _ => Says(s));

    // The type's lines: "<type>.say" first, then "<type>.say1" and on.
    private static ClickableStateChart Says(ShellTree s) => s.Tap(SaysNow(s));

    // One of the type's lines at once, for a tap already taken.
    private static Game.WorldObjects.Blimps.ShowTextBlimpStateChart SaysNow(ShellTree s) =>
        s.SayLine(
            SayKey(s.Type, 0),
            [.. Enumerable.Range(1, SayLines - 1).Select(i => SayKey(s.Type, i))]
        );

    private const int SayLines = 3;

    private static string SayKey(ZoneSimulation.Catalogue.ZoneTypeNames.Key type, int line) =>
        line == 0 ? $"{type}.say" : $"{type}.say{line}";

    /// <summary>Houses workers: a tap shows a card over it with its workers until another tap.</summary>
    public static BaseStateChart House(ShellTree s) =>
        Built(
            s,
            _ => s.Tap(s.ShowOverlayUntilAnotherTap(GameWorldOverlayType.WorkersBuildingInfo))
        );

    /// <summary>The order board shows its notes and opens its screen when tapped.</summary>
    public static BaseStateChart OrderBoard(ShellTree s) =>
        Built(
            s,
            view =>
                s.Add<OrderboardBuildingStateChart>(t =>
                {
                    t.View = view;
                    t.ChildState = s.Tap(
                        s.Add<ServiceBuildingScreenStateChart>(o =>
                        {
                            o.Building = ServiceBuilding(
                                s,
                                s.Services.Screens?.TypeOf(Game.Orders.OrderScreens.OrderBoard)
                            );
                            o.View = view;
                        })
                    );
                })
        );

    /// <summary>The silo: a tap opens the storage on the silo's tab.</summary>
    public static BaseStateChart Silo(ShellTree s) =>
        Built(
            s,
            _ =>
                s.Tap(
                    s.Add<ShowStorageScreenStateChart>(o =>
                        o.StorageScreenViewType = s.Services.Screens?.TypeOf(
                            StorageScreens.Storage
                        )!
                    )
                )
        );

    /// <summary>The barn: a tap opens the storage on the barn's tab.</summary>
    public static BaseStateChart Barn(ShellTree s) =>
        WithScreen<StorageServiceBuildingViewDataProvider>(
            s,
            s.Services.Screens?.TypeOf(StorageScreens.Storage)
        );

    /// <summary>The market stall: a tap opens the market for the stall.</summary>
    public static BaseStateChart MarketStall(ShellTree s) =>
        WithScreen<MarketServiceBuildingViewDataProvider>(
            s,
            s.Services.Screens?.TypeOf(Game.Market.MarketScreens.TradingMarket)
        );

    /// <summary>
    /// The house of <paramref name="animal"/>: its door opens for each one offered, and a tap offers one while the
    /// player may buy one, else makes it say one of its lines.
    /// </summary>
    public static BaseStateChart AnimalHouse(
        ShellTree s,
        ZoneSimulation.Catalogue.ZoneTypeNames.Key animal
    ) =>
        Built(
            s,
            view =>
                s.Add<AnimalBuildingStateChart>(t =>
                {
                    t.Animal = animal;
                    t.View = view;
                    t.ChildState = s.Tap(
                        s.Add<OfferAnimalStateChart>(o =>
                        {
                            o.Animal = animal;
                            o.Unavailable = SaysNow(s);
                        })
                    );
                })
        );

    // A tap opens the building's screen with what its provider tells the screen.
    private static BaseStateChart WithScreen<TProvider>(
        ShellTree s,
        Game.UI.Screens.UiViewType? screen
    )
        where TProvider : AbstractServiceBuildingViewDataProvider, new() =>
        Built(
            s,
            view =>
                s.Tap(
                    s.Add<ServiceBuildingScreenStateChart>(o =>
                    {
                        o.Building = ServiceBuilding(s, screen);
                        o.Building.WindowDataProvider = s.Root.AddComponent<TProvider>();
                        o.View = view;
                    })
                )
        );

    // The component that opens the building's screen and turns its keeper to the player meanwhile.
    private static ServiceBuildingComponent ServiceBuilding(
        ShellTree s,
        Game.UI.Screens.UiViewType? screen
    )
    {
        var building = s.Root.AddComponent<ServiceBuildingComponent>();
        building.ServiceBuildingWindow = screen;
        building.IsMainHudWindow = true;
        return building;
    }

    /// <summary>The collection board marks a collection that can be claimed, and opens the collections when tapped.</summary>
    public static BaseStateChart CollectionBoard(ShellTree s) =>
        Built(
            s,
            _ =>
                s.Add<CollectionBuildingStateChart>(t =>
                {
                    t.AtLeastOneCollectionComplete = OpenCollections(s);
                    t.NoCollectionComplete = OpenCollections(s);
                })
        );

    private static ClickableStateChart OpenCollections(ShellTree s) =>
        s.Tap(
            s.Add<OpenScreenStateChart>(o =>
                o.ScreenType = s.Services.Screens?.TypeOf(CollectionsScreens.Collections)!
            )
        );

    /// <summary>
    /// Until its quest mends it, a tap on the boat leads to that quest, or says which it is. Mended, a tap while it is away shows
    /// when it is back; back, it first hands over the rewards of the last trip, then boards and opens its window. Its
    /// crates show on board while it is at the pier.
    /// </summary>
    public static BaseStateChart Boat(ShellTree s) =>
        s.View(
            s.WhileExists(
                s.Add<UnlockedChoiceStateChart>(u =>
                {
                    u.IsLockedStateChart = s.LockedTap();
                    // The player walks out to the jetty's end to speak to the boat.
                    u.IsUnlockedStateChart = s.Add<EnableBoat3dUIStateChart>(e =>
                        e.NestedStateChart = s.Tap(
                            s.WalkTo(
                                JettyVisual.End * ShellLook.WorldScale,
                                s.Add<BoatCooldownChoiceStateChart>(c =>
                                {
                                    c.IsCooldownActive = s.OpenScreen(
                                        s.Services.Screens?.TypeOf(Game.Boat.BoatScreens.Timer)
                                    );
                                    c.IsCooldownOverStateChart = s.Add<BoatApplyRewardChoice>(r =>
                                    {
                                        r.RewardsWereNotApplied =
                                            s.Add<BoatApplyRewardsStateChart>();
                                        r.RewardsWereApplied = s.Add<ThreeStepStateChart>(t =>
                                        {
                                            t.Step1 = s.Add<BoatStartBoardingActionStateChart>();
                                            // The boat's own camera comes in, so that the window's
                                            // bubbles stand over the crates side by side; the HUD
                                            // brings what it faded back when the window closes.
                                            t.Step2 = s.Add<ActivateBoatBuildingCameraStateChart>();
                                            t.Step3 = s.OpenScreen(
                                                s.Services.Screens?.TypeOf(
                                                    Game.Boat.BoatScreens.Boat
                                                )
                                            );
                                        });
                                    });
                                })
                            )
                        )
                    );
                })
            )
        );

    private static BaseStateChart Animated<T, TView>(ShellTree s, BaseStateChart? otherwise = null)
        where T : BuildingAnimationStateChart<TView>, new()
        where TView : class =>
        Built(
            s,
            view =>
                s.Add<T>(t =>
                {
                    t.View = view;
                    t.ChildState = Productions(s, otherwise);
                })
        );

    private static AvailableProductionChoiceStateChart Productions(
        ShellTree s,
        BaseStateChart? otherwise = null
    ) =>
        s.Add<AvailableProductionChoiceStateChart>(t =>
        {
            t.OverlayOffsetConfig = s.Look.OverlayOffset();
            t.FinishedProductionsStateChart = s.Tap(s.Collect());
            t.NoFinishedProductionsStateChart = otherwise ?? s.Wobble();
        });
}
