using System.Numerics;
using Brindor.Design.Shipped.Stages;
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
    Vector2 FirstPlot,
    Vector2 SecondPlot,
    Vector2 Seed,
    Vector2 Scythe
)
{
    private static readonly TimeSpan WheatRipens = TimeSpan.FromSeconds(35);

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
        var firstPlot = player.ScreenPointOf(first.SceneObject);
        var secondPlot = player.ScreenPointOf(second.SceneObject);
        player.Tap(first.SceneObject);
        var seed = farm.PointOf(
            farm.WaitForPanel().Cards.Single(card => card.ZoneType == Key.Wheat)
        );
        player.DragThrough(seed, firstPlot, secondPlot);
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close once sown");
        player.Wait(WheatRipens);
        player.Tap(first.SceneObject);
        var scythe = farm.PointOf(farm.WaitForPanel().HarvestViewDraggable!.RectTransform);
        return new FirstSteps(oak, firstPlot, secondPlot, seed, scythe);
    }
}
