using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Counters;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Produce;
using static Brindor.Playthrough.Produce.Producing;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// What stands just below the counters along the top edge keeps its card and the price over it below them too,
/// where the player sees and taps them.
/// </summary>
public sealed class TopEdgeTests
{
    // How far below the counters the object's foot is dragged: its card and bubble stand higher than that.
    private const float BelowCounters = 40;

    [Fact]
    public void The_card_of_a_plot_just_below_the_counters_stands_clear_of_them()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var (plot, _) = farm.Plots();
        SkipTimerTests.Sow(player, farm, plot);

        // The village's south end goes no nearer the top than about the window's middle; the card stands higher.
        player.BringTo(plot.SceneObject.Transform.Position, JustBelowCounters(player));
        var panel = SkipTimerTests.OpenPanel(player, plot.SceneObject);
        AssertClearOfCounters(panel.Panel!, "The wheat's card");
        player.Press(Key.Escape);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_price_over_an_oak_just_below_the_counters_stands_clear_of_them_and_takes_taps()
    {
        using var player = Playing();
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.SecondTree);
        var target = JustBelowCounters(player);
        var reached = player.BringTo(tree.Transform.Position, target);
        Assert.True(
            Vector2.Distance(reached, target) < BelowCounters,
            $"The oak shows at {reached}, not just below the counters at {target}"
        );
        player.Step(30);

        player.Tap(tree);
        var price = world.CostBubble(ShippedIds.SecondTree);
        player.Step(30);
        AssertClearOfCounters(price, "The oak's price");
        Assert.True(HeadlessPlayer.TakesTaps(price), "The oak's price takes no taps");
        player.ThrowIfErrors();
    }

    private static Vector2 JustBelowCounters(HeadlessPlayer player) =>
        new(player.Centre.X, Counters().Min(counter => counter.Y) - BelowCounters);

    private static void AssertClearOfCounters(RectTransform shown, string what)
    {
        var drawn = HeadlessPlayer.ScreenRectOf(shown);
        foreach (var counter in Counters())
            Assert.False(
                drawn.Overlaps(counter),
                $"{what} at {drawn} lies under a counter at {counter}"
            );
    }

    // Each counter as drawn: its pill and the icon that stands out of it.
    private static IEnumerable<Rect> Counters() =>
        new Component?[]
        {
            HeadlessPlayer.Shown<HudSoftCurrencyView>(),
            HeadlessPlayer.Shown<HudHardCurrencyView>(),
            HeadlessPlayer.Shown<EnergyBarHudView>(),
        }
            .OfType<Component>()
            .Select(counter =>
                counter
                    .SceneObject.GetComponentsInChildren<Image>()
                    .Where(image => image.SceneObject.ActiveInHierarchy)
                    .Select(image => HeadlessPlayer.ScreenRectOf(image.SceneObject.GetRect()))
                    .Aggregate(
                        (a, b) =>
                            Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max))
                    )
            );
}
