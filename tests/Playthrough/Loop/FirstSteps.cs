using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Loop;

/// <summary>
/// Where a new player's first steps are on a screen of the default size: the oak, the two plots, the seed and the
/// scythe in the farming panel, found by playing them headless, as a player learns where things are.
/// </summary>
internal sealed record FirstSteps(
    WindowTree Oak,
    Vector2 PlotToOpen,
    Vector2 FirstPlot,
    Vector2 SecondPlot,
    Vector2 Seed,
    Vector2 Scythe
)
{
    private static readonly TimeSpan WheatRipens = TimeSpan.FromSeconds(35);

    // Frames the plots must stand still, and how far they may move in one, once the camera has glided them up.
    private const int StillFrames = 10;
    private const float StillWithin = 0.25f;

    public static FirstSteps Scout()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var farm = new FarmView(player);
        var tree = world.Object(ShippedIds.FirstTree);
        var oak = WindowTree.Scout(player, tree);
        player.Tap(tree);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to be felled");

        // The chosen neighbour's panel may hide a plot; the player starts at the one in view.
        var (first, second) = farm.Plots();
        if (UiRaycaster.RaycastTop(player.ScreenPointOf(first.SceneObject), []) is not null)
            (first, second) = (second, first);
        var plotToOpen = player.ScreenPointOf(first.SceneObject);
        player.Tap(first.SceneObject);
        var panel = farm.WaitForPanel();
        var (firstPlot, secondPlot) = AboveThePanel(player, first.SceneObject, second.SceneObject);
        var seed = farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat));
        player.DragThrough(seed, firstPlot, secondPlot);
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once sown");
        player.Wait(WheatRipens);
        player.Tap(first.SceneObject);
        var scythe = farm.PointOf(farm.WaitForPanel().HarvestViewDraggable!.RectTransform);
        return new FirstSteps(oak, plotToOpen, firstPlot, secondPlot, seed, scythe);
    }

    // Opening the panel glides the plots up above it; a player drags once they stand still.
    private static (Vector2 First, Vector2 Second) AboveThePanel(
        HeadlessPlayer player,
        SceneObject first,
        SceneObject second
    )
    {
        // Where they stand on screen; a point a drag reaches is read once they stand still.
        (Vector2, Vector2) Seen() =>
            (
                player.ScreenPointOf(first.Transform.Position),
                player.ScreenPointOf(second.Transform.Position)
            );
        var last = Seen();
        var still = 0;
        player.WaitUntil(
            () =>
            {
                player.Step(1);
                var now = Seen();
                var moved = Math.Max(
                    Vector2.Distance(now.Item1, last.Item1),
                    Vector2.Distance(now.Item2, last.Item2)
                );
                last = now;
                still = moved < StillWithin ? still + 1 : 0;
                return still >= StillFrames;
            },
            "the plots to stand still above the panel"
        );
        return (player.DragPointOf(first), player.DragPointOf(second));
    }
}
