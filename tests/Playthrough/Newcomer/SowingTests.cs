using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Farming.Screens;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Newcomer;

/// <summary>
/// A newcomer sows with a quick slanted stroke from the seed tray: the stroke sows every plot it crosses, before the
/// tapped one too, and the tray keeps its order.
/// </summary>
public sealed class SowingTests
{
    // Metres short of the first plot's middle the stroke is first seen, and past the second's it is last seen: clear
    // of both, so only what lies between the corners tells the game which plots the stroke crossed.
    private const float StrokeOvershoot = 1.2f;

    // Frames the finger keeps moving on past the second plot, a short way each.
    private const int FollowThroughMoves = 8;
    private const float FollowThroughMetres = 0.05f;

    [Fact]
    public void A_quick_slanted_stroke_from_the_tray_sows_both_plots_and_the_tray_keeps_its_order()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (first, second) = farm.Plots();
        // The upper one, as a player taps the plot nearest the middle: the tray must not then cover the other.
        if (player.ScreenPointOf(first.SceneObject).Y < player.ScreenPointOf(second.SceneObject).Y)
            (first, second) = (second, first);
        player.Tap(first.SceneObject);
        var panel = farm.WaitForPanel();
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the camera to come to rest"
        );
        farm.AssertShownAbove(panel, first.SceneObject, second.SceneObject);
        // Both are to be dragged onto: neither may lie half under the tray.
        farm.AssertWhollyAbove(panel, first.SceneObject, second.SceneObject);

        var order = Order(panel);
        // Pressed, pulled a little and let go over the tray: no seed is sown, and the panel stays.
        var wheat = farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat));
        player.Drag(wheat, wheat + new Vector2(40, 20));
        player.Step(10);
        Assert.True(farm.PanelOpen, "A card let go over the tray closed the panel");
        Assert.Equal(order, Order(panel));

        var from = first.Transform.Position;
        var along = Vector3.Normalize(second.Transform.Position - from);
        StrokeSowsBoth(player, farm, panel, (first, second), from - along * StrokeOvershoot);
    }

    /// <param name="tapFar">The plot nearer the middle is tapped, so the stroke from the tray meets the other first.</param>
    /// <param name="throughNear">The stroke is seen over the near plot; else, as on a slow frame, the first point the
    /// game sees of the drag already lies past both plots.</param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_stroke_up_from_the_tray_sows_both_plots_whichever_was_tapped(
        bool tapFar,
        bool throughNear
    )
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        var (near, far) = farm.Plots();
        if (player.ScreenPointOf(near.SceneObject).Y > player.ScreenPointOf(far.SceneObject).Y)
            (near, far) = (far, near);
        player.Tap((tapFar ? far : near).SceneObject);
        var panel = farm.WaitForPanel();
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the camera to come to rest"
        );
        farm.AssertWhollyAbove(panel, near.SceneObject, far.SceneObject);

        StrokeSowsBoth(
            player,
            farm,
            panel,
            (near, far),
            corner: throughNear ? near.Transform.Position : null
        );
    }

    // Flicks from the wheat card, through the corner when there is one, to past the second plot and on a little,
    // then waits for both plots to be sown.
    private static void StrokeSowsBoth(
        HeadlessPlayer player,
        FarmView farm,
        FarmingActionPanelView panel,
        (WorldObjectComponent First, WorldObjectComponent Second) plots,
        Vector3? corner
    )
    {
        var (first, second) = plots;
        var along = Vector3.Normalize(second.Transform.Position - first.Transform.Position);
        var past = second.Transform.Position + along * StrokeOvershoot;
        player.Flick([
            farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat)),
            .. corner is { } at ? [player.ScreenPointOf(at)] : Array.Empty<Vector2>(),
            player.ScreenPointOf(past),
            .. Enumerable
                .Range(1, FollowThroughMoves)
                .Select(move => player.ScreenPointOf(past + along * FollowThroughMetres * move)),
        ]);
        player.WaitUntil(
            () =>
                farm.StateOf(first) == FarmPlotState.Producing
                && farm.StateOf(second) == FarmPlotState.Producing,
            "the stroke to sow both plots"
        );
        player.ThrowIfErrors();
    }

    // The cards from left to right as they show.
    private static List<Key> Order(FarmingActionPanelView panel) =>
        [
            .. panel
                .Cards.OrderBy(card => HeadlessPlayer.ScreenPointOf(card.SceneObject.GetRect()).X)
                .Select(card => card.ZoneType),
        ];
}
