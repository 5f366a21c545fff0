using Brindor.Content.Models.Nature;
using Brindor.Content.Stages;

namespace Brindor.Content.Tests.Stages;

public class StageSceneryTests
{
    [Fact]
    public void The_green_stages_wild_edges_hold_nothing_that_looks_like_what_the_player_clears_there()
    {
        string[] clearables = [Trees.Oak().Name, Bushes.BerryBush().Name, Rocks.Boulder().Name];
        var props = StageScenery.Meadows.Props().Select(mesh => mesh.Name).ToList();
        Assert.NotEmpty(props);
        Assert.Empty(props.Intersect(clearables));
    }
}
