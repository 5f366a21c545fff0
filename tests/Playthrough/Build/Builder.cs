using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>The steps of building as a player takes them, each by a tap or a drag on what the screen shows.</summary>
internal static class Builder
{
    public static MarketScreenView OpenBuildMenu(this HeadlessPlayer player)
    {
        player.TapHudButton(player.Game.Screens.MarketScreenUi);
        return player.Await(() => ScreenFinder.Find<MarketScreenView>(), "the build menu");
    }

    public static BuildingMenuItemView OpenCategory(
        this HeadlessPlayer player,
        MarketScreenView menu,
        Tab tab,
        Key card
    )
    {
        player.Tap(menu.CategoryButton(tab)!.SceneObject.GetRect());
        var found = player.Await(
            () =>
                ScreenFinder.Find<BuildingMenuItemView>(c =>
                    c.ZoneType == card && c.SceneObject.ActiveInHierarchy
                ),
            $"the card of {card}"
        );
        player.ScrollIntoView(menu, found.SceneObject.GetRect());
        return found;
    }

    /// <summary>
    /// Drags the category's row, as a player looks along it, until the card lies whole inside the board with nothing
    /// over it.
    /// </summary>
    private static void ScrollIntoView(
        this HeadlessPlayer player,
        MarketScreenView menu,
        RectTransform card
    )
    {
        const int Drags = 12;
        player.Step(SettleFrames);
        if (menu.Scroller?.Viewport is not { } row)
            return;
        for (var drag = 0; drag < Drags && !IsShownWhole(card, row); drag++)
        {
            var middle = HeadlessPlayer.ScreenPointOf(row);
            var offset = HeadlessPlayer.ScreenPointOf(card).X - middle.X;
            // Never more than a third of the board at once, so the card can't be flung past.
            var reach = row.WorldRect.Width / 3;
            var along = Math.Clamp(offset, -reach, reach);
            if (Math.Abs(along) < 1)
                break;
            player.Drag(middle, middle - new Vector2(along, 0));
            player.Step(SettleFrames);
        }
    }

    private static bool IsShownWhole(RectTransform card, RectTransform row)
    {
        var (inner, outer) = (card.WorldRect, row.WorldRect);
        return inner.X >= outer.X && inner.XMax <= outer.XMax && HeadlessPlayer.LiesOnTop(card);
    }

    // Frames for the row to come to rest after it opened or was dragged.
    private const int SettleFrames = 30;

    /// <summary>From the HUD: the build menu, the category, the card; answers the placing panel once the preview stands free.</summary>
    public static ConfirmPanelView StartPlacing(this HeadlessPlayer player, Tab tab, Key building)
    {
        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, tab, building).SceneObject.GetRect());
        player.Await(
            () => player.Game.Main.PlaceBuildingState.SelectedObject,
            $"the preview of {building}"
        );
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, $"a free place for {building}");
        return panel;
    }

    /// <summary>Sets a bench down from the decorations; the build mode ends with it.</summary>
    public static EntityId PlaceBench(this HeadlessPlayer player)
    {
        var info = player.Game.Main.ZoneInfoService;
        var placing = player.Game.Main.PlaceBuildingState;
        player.TapPanelButton(player.StartPlacing(Tab.Decorations, Key.Bench), "Confirm");
        player.WaitUntil(() => info.Stage!.ZoneType.GetAll(Key.Bench).Count == 1, "the bench");
        player.WaitUntil(() => placing.Session is null, "the build mode to end");
        return info.Stage!.ZoneType.GetAll(Key.Bench).Single();
    }

    /// <summary>Places the building where the build mode proposes it and gives up the next one a row offers.</summary>
    public static EntityId PlaceWhereProposed(this HeadlessPlayer player, Tab tab, Key building)
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var placing = player.Game.Main.PlaceBuildingState;
        player.TapPanelButton(player.StartPlacing(tab, building), "Confirm");
        player.WaitUntil(
            () => stage.ZoneType.GetAll(building).Count == 1,
            $"the {building} to be placed"
        );
        player.Step();
        if (placing.Session is not null)
            player.TapPanelButton(player.ConfirmPanel(), "Cancel");
        player.WaitUntil(() => placing.Session is null, "the build mode to end");
        return stage.ZoneType.GetAll(building).Single();
    }

    public static ConfirmPanelView ConfirmPanel(this HeadlessPlayer player) =>
        player.Await(() => ScreenFinder.Find<ConfirmPanelView>(), "the confirm panel");

    public static void TapPanelButton(this HeadlessPlayer player, Component screen, string name) =>
        player.Tap(
            player.Await(
                () => ScreenFinder.Button(screen, name),
                $"the {name} button of {screen.SceneObject.Name}"
            )
        );

    /// <summary>Taps the HUD's move button and waits until the move mode has begun.</summary>
    public static MoveModeView EnterMoveMode(this HeadlessPlayer player)
    {
        var moveButton = player.Await(
            () =>
                ScreenFinder.Find<HudScreenButtonView>(b =>
                    b.TargetScreen == player.Game.Screens.MoveBuildingOverlayUi
                ),
            "the HUD's move button"
        );
        player.Tap(moveButton.Button!.SceneObject.GetRect());
        var mode = player.Await(() => ScreenFinder.Find<MoveModeView>(), "the move mode's screen");
        player.WaitUntil(
            () => player.Game.Main.MoveBuildingState.Session is not null,
            "the move mode"
        );
        return mode;
    }

    /// <summary>In the move mode, lifts the building and puts it into store.</summary>
    public static void Store(this HeadlessPlayer player, EntityId building, Key type)
    {
        var info = player.Game.Main.ZoneInfoService;
        var stored = info.Player!.BuildingInventory.GetInventoryAmount(type);
        player.Tap(player.WorldObjectOf(building).SceneObject);
        player.WaitUntil(
            () => player.Game.Main.MoveBuildingState.SelectedObject is not null,
            $"the {type} to be lifted"
        );
        player.TapPanelButton(player.ConfirmPanel(), "Store");
        player.WaitUntil(
            () => info.Player!.BuildingInventory.GetInventoryAmount(type) == stored + 1,
            $"the {type} in store"
        );
    }

    /// <summary>The world object of the entity, once it stands in the world.</summary>
    public static WorldObjectComponent WorldObjectOf(this HeadlessPlayer player, EntityId entity) =>
        player.Await(
            () => ScreenFinder.Find<WorldObjectComponent>(o => o.EntityId == entity),
            $"the world object of {entity}"
        );

    /// <summary>Taps the site and builds each of its <paramref name="stages"/> from its stages screen, one after another.</summary>
    public static void BuildStages(this HeadlessPlayer player, EntityId site, int stages)
    {
        var construction = player.Game.Main.ZoneInfoService.Stage!.Construction;
        for (var stage = 0; stage < stages; stage++)
        {
            player.Tap(player.WorldObjectOf(site).SceneObject);
            player.TapPanelButton(player.StagesScreen(), "Complete");
            player.WaitUntil(
                () =>
                    !construction.IsUnderConstruction(site)
                    || construction.GetConstructionStep(site) == stage + 1,
                $"stage {stage + 1} of {site} to be built"
            );
        }
    }

    public static BuildingStagesScreen StagesScreen(this HeadlessPlayer player) =>
        player.Await(() => ScreenFinder.Find<BuildingStagesScreen>(), "the building stages screen");

    public static MissingResourcesPopUp MissingResources(this HeadlessPlayer player) =>
        player.Await(
            () => ScreenFinder.Find<MissingResourcesPopUp>(),
            "the missing-resources pop-up"
        );

    /// <summary>
    /// A place on screen where a building <paramref name="size"/> cells wide cannot stand, nor anywhere within
    /// <paramref name="reach"/> cells of it, so that dropping it there leaves it conflicted.
    /// </summary>
    public static Vector3 BlockedSpot(
        this HeadlessPlayer player,
        GridData grid,
        Transform gridOrigin,
        int size,
        int reach
    ) =>
        LookFurther(
            player,
            () => Spot(player, grid, gridOrigin, size, reach, blocked: true),
            "blocked"
        );

    /// <summary>A place on screen where a building <paramref name="size"/> cells wide stands free.</summary>
    public static Vector3 FreeSpot(
        this HeadlessPlayer player,
        GridData grid,
        Transform gridOrigin,
        int size,
        Cell? awayFrom = null
    ) =>
        LookFurther(
            player,
            () => Spot(player, grid, gridOrigin, size, 0, blocked: false, awayFrom),
            "free"
        );

    private const int SpotLooks = 4;
    private const int SpotZoomOutNotches = 2;
    private const int SpotZoomFrames = 10;

    // Looks on screen, zooming out a little each time nothing fits, as a player looks further afield.
    private static Vector3 LookFurther(HeadlessPlayer player, Func<Vector3?> look, string kind)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (look() is { } spot)
                return spot;
            if (attempt == SpotLooks)
                throw new PlaythroughException($"No place on screen is {kind} all round");
            player.Wheel(player.Centre, -SpotZoomOutNotches);
            player.Step(SpotZoomFrames);
        }
    }

    private static Vector3? Spot(
        HeadlessPlayer player,
        GridData grid,
        Transform gridOrigin,
        int size,
        int reach,
        bool blocked,
        Cell? awayFrom = null
    )
    {
        bool Free(int x, int y) =>
            x >= grid.OffsetX
            && y >= grid.OffsetY
            && x < grid.OffsetX + grid.CellCountX
            && y < grid.OffsetY + grid.CellCountY
            && (grid[x, y] & ZoneGridFlags.Usable) != 0
            && (grid[x, y] & (ZoneGridFlags.Blocked | ZoneGridFlags.BlockedByImmovable)) == 0;
        bool Fits(int x, int y, int side)
        {
            for (var dx = 0; dx < side; dx++)
            for (var dy = 0; dy < side; dy++)
                if (!Free(x + dx, y + dy))
                    return false;
            return true;
        }
        bool Hopeless(int x, int y)
        {
            for (var ox = x - size - reach; ox <= x + reach; ox++)
            for (var oy = y - size - reach; oy <= y + reach; oy++)
                if (Fits(ox, oy, size))
                    return false;
            return true;
        }
        Vector3 Centre(int x, int y) =>
            gridOrigin.Position
            + new Vector3((x - grid.OffsetX + 0.5f) * 0.5f, 0, (y - grid.OffsetY + 0.5f) * 0.5f);
        var camera = player.GameCamera!.Camera!;
        var best = (Distance: float.MaxValue, Place: Vector3.Zero);
        for (var x = grid.OffsetX; x < grid.OffsetX + grid.CellCountX; x++)
        for (var y = grid.OffsetY; y < grid.OffsetY + grid.CellCountY; y++)
        {
            if ((grid[x, y] & ZoneGridFlags.Usable) == 0)
                continue;
            // Somewhere else than where it stands: a few cells off on either axis.
            if (awayFrom is { } away && Math.Abs(away.X - x) + Math.Abs(away.Y - y) < 2 * size + 1)
                continue;
            if (
                blocked
                    ? !Hopeless(x, y)
                    : !Fits(x - size / 2 - reach, y - size / 2 - reach, size + 2 * reach)
            )
                continue;
            var screen = camera.WorldToScreenPoint(Centre(x, y));
            var point = new Vector2(screen.X, screen.Y);
            var margin = player.WindowHeight / 5f;
            if (screen.Z <= 0 || point.X < margin || point.Y < margin * 1.5f)
                continue;
            if (point.X > player.WindowWidth - margin || point.Y > player.WindowHeight - margin)
                continue;
            var distance = (point - player.Centre).Length();
            if (distance < best.Distance)
                best = (distance, Centre(x, y));
        }
        return best.Distance < float.MaxValue ? best.Place : null;
    }

    public static ZoneIntData Of(Key type, int amount) => new() { ZoneType = type, Value = amount };
}
