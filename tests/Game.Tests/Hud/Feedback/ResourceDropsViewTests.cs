/*
 * Checks the arithmetic behind the icons that fly to the counters after a gain: how the amount is
 * split, how long the icons wait for one another, and which group of counters a resource belongs
 * to. The tests call these calculations directly and step no frames. The host is created for each
 * test and disposed after it.
 */
using Brindor.Design.Shipped;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.DropsAnimation;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Hud.Feedback;

/// <summary>How a gain is shared among its flying icons, how far apart they leave, and where each kind flies.</summary>
public sealed class ResourceDropsViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The even share is the whole-number quotient and the last icon takes what is left: 50 over 20
    /// icons gives 19 shares of 2, or 38, and a last one of 12.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 2, 12)]
    [InlineData(3, 7, 2, 3)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 12, 4, 4)]
    public void Each_icon_carries_an_even_share_and_the_last_the_rest(
        int drops,
        int contribution,
        int each,
        int last
    )
    {
        var shares = ResourceDropsView.Shares(drops, contribution);

        Assert.Equal(contribution, shares.Sum());
        // With a single icon this range is empty and the check passes, so the next line alone
        // covers that case.
        Assert.All(shares[..^1], share => Assert.Equal(each, share));
        Assert.Equal(last, shares[^1]);
    }

    /// <summary>
    /// The rows sit at the edges: a single unit needs no gap, 2 and 9 share one gap, 10 halves it
    /// and 11 drops it to zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0.02f)]
    [InlineData(9, 0.02f)]
    [InlineData(10, 0.01f)]
    [InlineData(11, 0)]
    public void Icons_leave_a_stagger_apart_that_shrinks_as_the_gain_grows(
        int contribution,
        float stagger
    )
    {
        var view = new SceneObject("Drops").AddComponent<ResourceDropsView>();

        Assert.Equal(stagger, view.Stagger(contribution), 4);
    }

    [Theory]
    [InlineData(Key.Energy, Group.EnergyConsumable)]
    [InlineData(Key.Wood, Group.Resources)]
    [InlineData(Key.Planks, Group.Goods)]
    [InlineData(Key.SoftCurrency, Group.UserResources)]
    public void Each_kind_flies_to_the_counters_of_its_group(Key resource, Group group)
    {
        // The catalogue is installed before the group of a key is looked up.
        ShippedDesign.InstallCatalogue();

        Assert.Equal(group, FlyingResourceGroups.Of(resource));
    }
}
