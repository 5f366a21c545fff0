/*
 * Taps the cottage in a headless game and checks the card that opens against the worker totals in
 * the zone's state. Both tests start their own player, wait on a condition until the card is
 * shown, and keep the view they found, so that a later Assert.Same can tell one lasting card from
 * a replacement. The first test follows the card from opening to dismissal; the second keeps it
 * open while a bake ends and its count changes.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production.Shells;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Produce;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Panels;

/// <summary>A tap on a house shows a card over it with its workers and the island's, until another tap.</summary>
public sealed class WorkersOverlayTests
{
    // Well beyond any card that would go by itself.
    private static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(10);

    // World units off the house where a tap meets open grass.
    private const float AsideDistance = 3;

    // A little short of the bread's minute in the oven.
    private const int AlmostBaked = 58;

    [Fact]
    public void A_tap_on_a_house_shows_its_workers_over_it_until_a_tap_elsewhere()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var cottage = player.FirstOf(ZoneTypeNames.Key.Cottage);
        Assert.Null(HeadlessPlayer.Shown<WorkersBuildingOverlayView>());

        player.Tap(cottage.SceneObject);

        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is not null,
            "the workers' card over the cottage"
        );
        // The wait ends as soon as the view is found, so two more frames run before its labels and
        // place are read.
        player.Step(2);
        var card = HeadlessPlayer.Shown<WorkersBuildingOverlayView>()!;
        Assert.Equal("Cottage", Text(card, "Name"));
        Assert.Equal("2", Text(card, "Gives"));
        // Worker totals depend on the moment asked about, so both are taken at the same time.
        var now = main.TimeService.GetDateTimeNow();
        var workers = main.ZoneInfoService.Stage!.WorkerInfo;
        Assert.Equal($"{workers.GetTotalAvailableWorkers(now)} free", Text(card, "Free"));
        Assert.Equal($"of {workers.GetTotalWorkerAmount(now)}", Text(card, "All"));
        // The card stands on the house's roof, not somewhere else on screen.
        var roof = player.ScreenPointOf(cottage.Transform.Position, "The cottage");
        var shown = HeadlessPlayer.ScreenPointOf(HeadlessPlayer.Element(card, "Card"));
        // Y grows upward here, so the larger value is the higher point. Sideways the card may be
        // off by less than an eighth of the window: under 160 in one 1280 wide.
        Assert.True(shown.Y > roof.Y, $"The card at {shown} should stand over the house at {roof}");
        Assert.True(
            MathF.Abs(shown.X - roof.X) < player.WindowWidth / 8f,
            $"The card at {shown} should stand right over the house at {roof}"
        );

        // Nothing is tapped during this wait, so it shows that time alone neither closes nor
        // replaces the card.
        player.Wait(ReadingTime);
        Assert.Same(card, HeadlessPlayer.Shown<WorkersBuildingOverlayView>());
        player.TapGround(player.ClearGroundBeside(cottage.Transform.Position, AsideDistance));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is null,
            "the card to go with a tap elsewhere"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_card_counts_the_workers_again_when_a_production_finishes()
    {
        using var player = Producing.Playing();
        var cottage = player.FirstOf(ZoneTypeNames.Key.Cottage);

        // The bakery takes one of the two workers while it bakes.
        var screen = Producing.OpenProductionScreen(player, Producing.Bakery(player));
        Producing.BuyWheatAndBake(player, screen);
        Producing.CloseProductionScreen(player, screen);
        // Leaves at most about two seconds of the minute, so the card opens while the baker is
        // still busy and the finish comes during the wait below.
        player.Host.Step(AlmostBaked, 1);
        player.Tap(cottage.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<WorkersBuildingOverlayView>() is not null,
            "the card over the cottage"
        );
        var card = HeadlessPlayer.Shown<WorkersBuildingOverlayView>()!;
        Assert.Equal("1 free", Text(card, "Free"));

        // Nothing taps the bakery here: its worker comes free when the baking ends, not when the
        // bread is collected.
        player.WaitUntil(() => Text(card, "Free") == "2 free", "the card to count again");
        Assert.Equal("of 2", Text(card, "All"));
        Assert.Same(card, HeadlessPlayer.Shown<WorkersBuildingOverlayView>());
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The label must sit on the named element itself; without one the read throws instead of
    /// giving an empty text.
    /// </summary>
    private static string Text(WorkersBuildingOverlayView card, string element) =>
        HeadlessPlayer.Element(card, element).SceneObject.GetComponent<Label>()!.Text;
}
