using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Produce;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Panels;

/// <summary>Walking up to a house shows a card over it with its workers and the island's; walking off hides it.</summary>
[Collection(EngineStatics.Name)]
public sealed class WorkersOverlayTests
{
    // World units from the house's middle to the grass in front of it, and to grass well away from it.
    private const float InFront = 1.4f;
    private const float FarAway = 6;

    // A little past the bread's minute in the oven.
    private const int BakingSeconds = 65;

    [Fact]
    public void A_house_tells_its_workers_while_the_character_stands_by_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var cottage = main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneTypeNames.Key.Cottage)
            .First();
        var house = cottage.Transform.Position;

        player.TapGround(player.ClearGroundBeside(house, InFront));

        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is not null,
            "the workers' card over the cottage"
        );
        player.Step(2);
        var card = HeadlessPlayer.Shown<WorkersBuildingOverlayView>()!;
        Assert.Equal("Cottage", Text(card, "Name"));
        Assert.Equal("2", Text(card, "Gives"));
        var now = main.TimeService.GetDateTimeNow();
        var workers = main.ZoneInfoService.Stage!.WorkerInfo;
        Assert.Equal($"{workers.GetTotalAvailableWorkers(now)} free", Text(card, "Free"));
        Assert.Equal($"of {workers.GetTotalWorkerAmount(now)}", Text(card, "All"));
        // The card stands on the house's roof, not somewhere else on screen.
        var roof = player.ScreenPointOf(cottage.SceneObject);
        var shown = HeadlessPlayer.ScreenPointOf(HeadlessPlayer.Element(card, "Bubble"));
        Assert.True(shown.Y > roof.Y, $"The card at {shown} should stand over the house at {roof}");
        Assert.True(
            MathF.Abs(shown.X - roof.X) < player.WindowWidth / 8f,
            $"The card at {shown} should stand right over the house at {roof}"
        );

        player.TapGround(player.ClearGroundBeside(house, FarAway));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is null,
            "the card to go once the character walked off"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_card_counts_the_workers_again_when_a_production_finishes()
    {
        using var player = Producing.Playing();
        var cottage = player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
                ZoneTypeNames.Key.Cottage
            )
            .First();
        var house = cottage.Transform.Position;
        player.TapGround(player.ClearGroundBeside(house, FarAway));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is null,
            "the character to walk off"
        );

        // The bakery takes one of the two workers while it bakes.
        var screen = Producing.OpenProductionScreen(player, Producing.Bakery(player));
        Producing.BuyWheatAndBake(player, screen);
        Producing.CloseProductionScreen(player, screen);
        player.TapGround(player.ClearGroundBeside(house, InFront));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is not null,
            "the card over the cottage"
        );
        var card = HeadlessPlayer.Shown<WorkersBuildingOverlayView>()!;
        Assert.Equal("1 free", Text(card, "Free"));

        player.Host.Step(BakingSeconds, 1);
        player.Step(30);
        Assert.Equal("2 free", Text(card, "Free"));
        Assert.Equal("of 2", Text(card, "All"));
        player.ThrowIfErrors();
    }

    private static string Text(WorkersBuildingOverlayView card, string element) =>
        HeadlessPlayer.Element(card, element).SceneObject.GetComponent<Label>()!.Text;
}
