using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Woods;

/// <summary>Clearing the thicket one thing after another, as a player taps and confirms each.</summary>
public sealed class ThicketClearingTests
{
    // Frames for the character to walk to the next thing and clear it.
    private const int WorkFrames = 300;

    [Fact]
    public void Clearing_the_boulder_and_the_oak_beside_the_crate_leaves_the_crate_where_it_lies()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var world = new WorldWatch(player);

        // Each confirmed clearing passes the choice on to a neighbour with a price; the free crate has none.
        Tapping.TapAndPay(player, ShippedIds.FirstWoodsBoulder);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.FirstWoodsBoulder),
            "the boulder to be cleared"
        );
        Tapping.TapAndPay(player, ShippedIds.WoodsTree);
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsTree), "the oak to be cleared");
        player.Step(WorkFrames);

        Assert.True(world.Exists(ShippedIds.WoodsCrate), "the crate was picked up untapped");
        player.ThrowIfErrors();
    }
}
