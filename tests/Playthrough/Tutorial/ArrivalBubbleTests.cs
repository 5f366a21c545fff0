using Brindor.Engine.UI;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// A newcomer presses the bubble over the thing the tutorial marks, as the bubble invites, rather than the thing
/// itself: the oak's price fells the oak and the loaf's bubble takes the loaf, as they do after the tutorial.
/// </summary>
public sealed class ArrivalBubbleTests
{
    [Fact]
    public void The_oaks_price_and_the_loafs_bubble_take_the_press_while_the_hand_leads()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        WaitFor(player, "oak felled");
        var oak = player.Await(() => Guide.Marked(player), "the marker over the oak");
        var id = oak.GetComponent<Game.World.Objects.WorldObjectComponent>()!.EntityId;

        player.Tap(oak);
        player.Tap(world.CostBubble(id));
        player.WaitUntil(() => !world.Exists(id), "the oak to fall by its price");
        // The felled oak goes a moment after the zone has let go of it; its marker goes with it.
        player.WaitUntil(() => Guide.Marked(player) != oak, "the oak's marker to go");

        WaitFor(player, "loaf taken");
        var bakery = player.Await(() => Guide.Marked(player), "the marker over the bakery");
        var bakeryId = bakery.GetComponent<Game.World.Objects.WorldObjectComponent>()!.EntityId;
        player.Tap(LoafBubble(player, bakeryId));
        player.WaitUntil(() => world.Items(Key.Bread) > 0, "the loaf to be taken by its bubble");
        player.ThrowIfErrors();
    }

    // Follows the hand up to the checkpoint, and presses nothing there.
    private static void WaitFor(HeadlessPlayer player, string checkpoint) =>
        Guide.FollowUntil(
            player,
            () => Guide.Waiting(player).Contains($"\"{checkpoint}\"", StringComparison.Ordinal),
            $"the tutorial to wait for \"{checkpoint}\""
        );

    private static RectTransform LoafBubble(HeadlessPlayer player, EntityId bakery) =>
        player.Await(
            () =>
                HeadlessPlayer
                    .Shown<GameWorldOverlayView>()
                    ?.GetShownItem(new OverlayId(bakery, GameWorldOverlayType.FinishedProductions))
                    is FinishedProductionOverlayItemView { Button: { } button }
                    ? button.SceneObject.GetRect()
                    : null,
            "the loaf's bubble over the bakery"
        );
}
