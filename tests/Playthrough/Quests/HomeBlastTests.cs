using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Quests;

/// <summary>The dynamite quest counts a blast wherever the stick is set: what stands in the way at home finishes it too.</summary>
public sealed class HomeBlastTests
{
    [Fact]
    public void The_woods_crate_set_down_at_home_finishes_the_dynamite_quest()
    {
        using var player = WoodsCrate.PickedUp();

        SailTo(player, ShippedIds.Home);
        var home = new WorldWatch(player);
        // A new island's rocks stand in areas still to open: the oak by the village's path is in the way.
        var target = ShippedIds.FirstTree;
        Blasting.FromStorage(player, target);
        player.WaitUntil(() => !home.Exists(target), "the oak at home to be blasted away");
        player.ClaimQuest(Story.RockInTheWay);
        player.ThrowIfErrors();
    }
}
