/*
 * Adds a turnip crop and a pickler workshop to the shipped design, then plays them in one long
 * run: sow, harvest, place, build and produce. The game rules come from TurnipCrop and
 * PicklerWorkshop through Design, the models, icons and texts from Looks, and the keys Turnip,
 * Pickler and Pickles tie the two together. The steps depend on each other, since the harvested
 * turnips pay for the pickler's building step and then for its pickles. The waiting times and
 * several expected amounts are computed from the declarations.
 */
using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Models;
using Brindor.Content.Models.Buildings;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Crops;
using Brindor.Content.Shells.Kinds;
using Brindor.Design.Entities;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Production;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using CropModels = Brindor.Content.Models.Crops.Crops;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Declared;

/// <summary>
/// A crop and a workshop with its good, added to the shipped design by their declaration blocks as the how-to
/// writes them, are played in the running game by pointer: sown and harvested, built and producing.
/// </summary>
public sealed class DeclaredEntityTests
{
    // Values no shipped key has; a new type of the game takes a frozen value of its own.
    private const Key Turnip = (Key)1_700_000_001;
    private const Key Pickler = (Key)1_700_000_002;
    private const Key Pickles = (Key)1_700_000_003;

    /// <summary>
    /// Used both in the crop's declaration and in the expected amounts, so the two cannot drift
    /// apart.
    /// </summary>
    private const int TurnipsPerPlot = 2;

    private static readonly Crop TurnipCrop = new(Turnip)
    {
        Seconds = 45,
        Makes = TurnipsPerPlot,
        Sells = new(3, Occurs: 1),
        Seed = Coins(3),
        Gems = new(1, 3),
    };

    /// <summary>
    /// The pickler uses 1 turnip to build and 2 for each batch of pickles, 3 in all, so the 4
    /// turnips from two plots are enough. Raising either amount means harvesting more and changing
    /// the last check of the store.
    /// </summary>
    private static readonly Workshop PicklerWorkshop = new(Pickler)
    {
        MenuOrder = 20,
        Price = [Coins(20)],
        Steps = [Step(Xp(5), Of(Turnip, 1))],
        Unlock = Unlock.AtLevel(1),
        Reserved = [ShippedIds.Design(1901)],
        Goods =
        [
            new(Pickles)
            {
                Seconds = 60,
                Makes = 1,
                Sells = new(9, Occurs: 1),
                From = [Of(Turnip, 2)],
                Gems = new(2, 1),
            },
        ],
    };

    // The turnip grows as the carrot looks, and the pickler is a masonry's building; a designer models their own.
    private static readonly AddedContent Looks = new()
    {
        Crops = [new CropLook(Turnip, CropModels.Carrot, CropModels.CarrotGrown)],
        Shells =
        [
            new ShellEntry(
                Pickler,
                ShellLook.Cells(2, 2, 3.5f),
                BuildingShells.Production,
                v => v.Workshop(Workshops.Masonry())
            )
            {
                IsBuilt = true,
            },
        ],
        Icons =
        [
            Icon(Turnip, Palette.Berry),
            Icon(Pickler, Palette.Oak),
            Icon(Pickles, Palette.Leaf),
        ],
        Texts = new Dictionary<string, string>
        {
            [$"{Turnip}.name"] = "Turnip",
            [$"{Turnip}.description"] = "A round root that keeps all winter.",
            [$"{Pickler}.name"] = "Pickler",
            [$"{Pickler}.desc"] = "Puts turnips up in brine.",
            [$"{Pickler}.description"] = "Puts turnips up in brine.",
            [$"{Pickles}.name"] = "Pickles",
            [$"{Pickles}.description"] = "Turnips in brine, sour and crisp.",
        },
    };

    private static BackendDesign Design =>
        new(PlayedDesign.With(new([TurnipCrop], [PicklerWorkshop], [], [])));

    [Fact]
    public void The_declared_crop_is_sown_and_harvested_and_the_declared_workshop_built_and_producing()
    {
        using var player = HeadlessPlayer.StartWith(Design, Looks);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        // Taken before sowing, so the harvest is checked as a gain over whatever the player
        // already held.
        var before = farm.Held(Turnip);

        player.Tap(first.SceneObject);
        var seeds = farm.WaitForPanel();
        var seed = Assert.Single(seeds.Cards, card => card.ZoneType == Turnip);
        Assert.NotNull(seed.Icon!.Sprite);
        player.DragThrough(
            farm.PointOf(seed),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        player.WaitUntil(
            () =>
                farm.StateOf(first) == FarmPlotState.Producing
                && farm.StateOf(second) == FarmPlotState.Producing,
            "both plots to be sown with turnips"
        );
        // 45 + 5 = 50 seconds takes the crop past its growing time, and the wait after it leaves
        // the game frames to show the plot as completed.
        player.Wait(TimeSpan.FromSeconds(TurnipCrop.Seconds + 5));
        player.WaitUntil(
            () => farm.StateOf(second) == FarmPlotState.Completed,
            "the turnips to ripen"
        );

        player.Tap(first.SceneObject);
        // The tap on a ripe plot brings up a panel again, so seeds is read afresh before its
        // harvest tool is dragged.
        seeds = farm.WaitForPanel();
        player.DragThrough(
            farm.PointOf(seeds.HarvestViewDraggable!.RectTransform),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        player.WaitUntil(
            () => farm.Held(Turnip) == before + 2 * TurnipsPerPlot,
            "the turnips of both plots to arrive"
        );
        farm.AssertBackendAgrees(player);

        var main = player.Game.Main;
        var info = main.ZoneInfoService;
        var menu = player.OpenBuildMenu();
        var offer = player.OpenCategory(menu, Tab.ProductionBuildings, Pickler);
        // The label's text comes from the name entry in Looks, not from the key.
        Assert.Equal("Pickler", offer.BuildingName!.SceneObject.GetComponent<Label>()!.Text);
        player.Tap(offer.SceneObject.GetRect());
        player.Await(() => main.PlaceBuildingState.SelectedObject, "the pickler's preview");
        var panel = player.ConfirmPanel();
        var placing = main.PlaceBuildingState;
        var preview = placing.SelectedObject!;
        var grid = player.Await(() => ScreenFinder.Find<BuildingGridView>(), "the placement grid");
        var home = info.Stage!.Location.CurrentStage;
        var open = player.FreeSpot(placing.Session!.GetGrid(home), grid.Transform, 2);
        player.Drag(player.ScreenPointOf(preview.Transform.Position), player.ScreenPointOf(open));
        // Confirming is held back until the tick button can be pressed, which tells that the spot
        // the preview was dragged to is accepted.
        player.WaitUntil(() => panel.TickButton!.Interactable, "a free place for the pickler");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => info.Stage!.ZoneType.GetAll(Pickler).Count == 1,
            "the pickler in the zone"
        );
        var pickler = info.Stage!.ZoneType.GetAll(Pickler).Single();
        // The first pickler placed takes the first reserved id of its declaration.
        Assert.Equal(PicklerWorkshop.Reserved[0], pickler);
        player.BuildStages(pickler, PicklerWorkshop.Steps.Count);
        Assert.False(info.Stage.Construction.IsUnderConstruction(pickler));

        var yard = player.WorldObjectOf(pickler).SceneObject;
        player.Tap(yard);
        // The drag below takes its points from the screen, so the panel must have stopped moving
        // and must take taps. Comparing with != true lets a screen without an open animation count
        // as ready.
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.CloseScreenButtons[0].SceneObject.GetRect())
                && shown.OpenAnimation?.Playing != true,
            "the pickler's production screen"
        );
        var screen = HeadlessPlayer.Shown<ProductionScreenView>()!;
        // Inactive cards are left out, and Single then proves that the declared good is the only
        // recipe on offer.
        var card = Assert.Single(screen.Recipes, r => r.SceneObject.ActiveInHierarchy);
        Assert.Equal(Pickles, card.CurrentRecipe);
        player.Drag(
            HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect()),
            HeadlessPlayer.ScreenPointOf(screen.MainSlot!.SceneObject.GetRect())
        );
        player.WaitUntil(
            () => screen.MainSlot.State == ProductionScreenView.SlotState.Filled,
            "the turnips to go into the pickler"
        );
        // The screen is closed so that the later tap reaches the yard in the world.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ProductionScreenView>() is null,
            "Escape to close the screen"
        );
        player.Host.Step(PicklerWorkshop.Goods[0].Seconds + 5, 1);
        player.Step(30);
        player.Tap(yard);
        player.WaitUntil(() => Stored(player, Pickles) == 1, "the pickles to arrive");
        // The harvest gave 4, the building step took 1 and the pickles 2, which leaves 1. The sum
        // has no term for a starting stock, so it holds only when the player began without
        // turnips.
        Assert.Equal(2 * TurnipsPerPlot - 1 - 2, Stored(player, Turnip));
        player.ThrowIfErrors();
    }

    private static int Stored(HeadlessPlayer player, Key item) =>
        player.Game.Main.ZoneInfoService.Stage!.Storage.GetAmount(item);

    /// <summary>
    /// A key without a name in the enum turns into its digits, so the turnip's picture is called
    /// 1700000001, and the text entries in Looks are keyed in the same way.
    /// </summary>
    private static Picture Icon(Key type, Vector4 colour) =>
        new(
            type.ToString(),
            new Vector2(GameIcons.Size),
            c => c.Circle(24, 24, 16, colour, GameIcons.Outline, 2.6f)
        );
}
