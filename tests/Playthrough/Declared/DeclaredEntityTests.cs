using Brindor.Backend.Design;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Crops;
using Brindor.Design.Entities;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Modules.Farming;
using static Brindor.Design.Entities.Workshop;
using static Brindor.Design.Shipped.Amounts;
using CropModels = Brindor.Content.Models.Crops.Crops;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Declared;

/// <summary>
/// A crop and a workshop with its good, added to the shipped design by their declaration blocks as the how-to
/// writes them, are played in the running game by pointer: sown and harvested, built and producing.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class DeclaredEntityTests
{
    // Values no shipped key has; a new type of the game takes a frozen value of its own.
    private const Key Turnip = (Key)1_700_000_001;
    private const Key Pickler = (Key)1_700_000_002;
    private const Key Pickles = (Key)1_700_000_003;

    private const int TurnipsPerPlot = 2;

    private static readonly Crop TurnipCrop = new(Turnip)
    {
        Seconds = 45,
        Makes = TurnipsPerPlot,
        Sells = new(3, Occurs: 1),
        Seed = Coins(3),
        Gems = new(1, 3),
    };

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

    // The turnip grows as the carrot looks; a designer draws its own beside its declaration.
    private static readonly AddedContent Looks = new()
    {
        Crops = [new CropLook(Turnip, CropModels.Carrot, CropModels.CarrotGrown)],
    };

    private static BackendDesign Design =>
        new(PlayedDesign.With(new([TurnipCrop], [PicklerWorkshop], [], [])));

    [Fact]
    public void The_declared_crop_is_sown_by_dragging_its_seed_and_harvested_with_the_scythe()
    {
        using var player = HeadlessPlayer.StartWith(Design, Looks);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        var before = farm.Held(Turnip);

        player.Tap(first.SceneObject);
        var panel = farm.WaitForPanel();
        var seed = Assert.Single(panel.Cards, card => card.ZoneType == Turnip);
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
        player.Wait(TimeSpan.FromSeconds(TurnipCrop.Seconds + 5));
        player.WaitUntil(
            () => farm.StateOf(second) == FarmPlotState.Completed,
            "the turnips to ripen"
        );

        player.Tap(first.SceneObject);
        panel = farm.WaitForPanel();
        player.DragThrough(
            farm.PointOf(panel.HarvestViewDraggable!.RectTransform),
            player.DragPointOf(first.SceneObject),
            player.DragPointOf(second.SceneObject)
        );
        player.WaitUntil(
            () => farm.Held(Turnip) == before + 2 * TurnipsPerPlot,
            "the turnips of both plots to arrive"
        );
        farm.AssertBackendAgrees(player);
        player.ThrowIfErrors();
    }
}
