using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Farming.Screens;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Farming as a player farms: a tap on the plot opens the farming panel, then the crop's card, or the scythe, is
/// dragged from it over the plot.
/// </summary>
internal static class Sowing
{
    public static void Sow(HeadlessPlayer player, EntityId plot, Key crop) =>
        Swipe(
            player,
            plot,
            panel =>
                panel.Cards.FirstOrDefault(c => c.ZoneType == crop)?.SceneObject.GetRect()
                ?? throw new PlaythroughException($"The farming panel offers no {crop}"),
            FarmPlotState.Producing,
            $"{crop} to be sown on {plot}"
        );

    public static void Harvest(HeadlessPlayer player, EntityId plot) =>
        Swipe(
            player,
            plot,
            panel => panel.HarvestViewDraggable!.RectTransform,
            FarmPlotState.Empty,
            $"the crop on {plot} to be harvested"
        );

    // A passer-by may step between the finger and the plot; a player then puts the panel away and tries again.
    private const int Tries = 3;
    private const int FramesToShow = 90;

    private static void Swipe(
        HeadlessPlayer player,
        EntityId plot,
        Func<FarmingActionPanelView, RectTransform> from,
        FarmPlotState after,
        string what
    )
    {
        var main = player.Game.Main;
        var farm = new FarmView(player);
        bool Done() =>
            main.ZoneInfoService.Stage!.FarmPlot.GetInfo(
                plot,
                main.TimeService.GetDateTimeNow()
            ).State == after;
        for (var attempt = 0; attempt < Tries && !Done(); attempt++)
        {
            var field = player.Await(
                () => main.WorldAssetService.GetWorldObject(plot),
                $"the plot {plot} in the world"
            );
            player.BringIntoView(field.Transform.Position);
            Tapping.Reveal(player, field, plot);
            player.Tap(player.PointToTap(field));
            // A character walking by may take the tap and start to introduce itself; a player hears it out and
            // taps the plot again.
            player.WaitUntil(
                () => farm.PanelOpen || HeadlessPlayer.Shown<NpcDialogView>() is not null,
                "the farming panel to open"
            );
            if (!farm.PanelOpen)
            {
                Introductions.ReadShown(player);
                continue;
            }
            var panel = farm.WaitForPanel();
            // Opening the panel glides the plot above it; the finger goes where the plot then shows, which by the
            // island's edge may be only a part of it.
            player.WaitUntil(
                () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
                "the view to come to rest above the farming panel"
            );
            player.DragThrough(farm.PointOf(from(panel)), Onto(player, field));
            for (var frame = 0; frame < FramesToShow && !Done(); frame++)
                player.Step();
            PutAway(player, farm);
        }
        if (!Done())
        {
            var shown = HeadlessPlayer.AllShown<GameUiView>().Select(view => view.SceneObject.Name);
            throw new PlaythroughException(
                $"Tried {Tries} times, but never got {what}. Open: {string.Join(", ", shown)}"
            );
        }
    }

    // The plot's foot, where it shows; by the island's edge the foot may lie off screen while the rest shows.
    private static System.Numerics.Vector2 Onto(HeadlessPlayer player, SceneObject field)
    {
        try
        {
            return player.ScreenPointOf(field.Transform.Position, field.Name);
        }
        catch (PlaythroughException)
        {
            return player.DragPointOf(field);
        }
    }

    private static void PutAway(HeadlessPlayer player, FarmView farm)
    {
        if (farm.PanelOpen)
            player.Tap(farm.Done);
        player.WaitUntil(() => !farm.PanelOpen, "the farming panel to close");
    }
}
