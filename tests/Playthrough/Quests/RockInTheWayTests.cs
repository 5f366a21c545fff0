using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// The dynamite quest as a player without gems meets it: it opens as the woods are first entered, before their free
/// crate can be spent, and that crate finishes it.
/// </summary>
public sealed class RockInTheWayTests
{
    [Fact]
    public void Opened_on_arrival_in_the_woods_it_is_finished_with_the_free_crate_and_no_gems()
    {
        using var player = WoodsCrate.PickedUp();
        var zone = new ZoneReadings(player);
        var world = new WorldWatch(player);

        Blasting.FromStorage(player, ShippedIds.FirstWoodsBoulder);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.FirstWoodsBoulder),
            "the thicket's boulder to be blasted away"
        );
        Assert.Equal(0, zone.Gems);
        player.ClaimQuest(Story.RockInTheWay);
        player.ThrowIfErrors();
    }
}
