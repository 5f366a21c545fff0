/*
 * Tests that farmyard visuals follow the state their views are given. The feeder test flips
 * FeedingSlotView between stocked and empty and looks at the feed object straight away. The
 * kitchen test changes the building's activity and steps the headless host, because smoke starts,
 * rises and clears over time. Both tests build their objects with one VisualKit and destroy them
 * at the end.
 */
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Views;
using Brindor.Game.Production.Shells;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Templates;
using Feeder = Brindor.Content.Models.Buildings.Feeders;

namespace Brindor.Content.Tests.Shells;

/// <summary>Feeders show their feed only while stocked; the kitchen's chimney smokes only while it cooks.</summary>
public sealed class FarmyardVisualsTests : IDisposable
{
    /// <summary>
    /// Host steps counted as one second, so Step(2 * Second) runs 60 steps.
    /// </summary>
    private const int Second = 30;

    private readonly HeadlessHost _host = new();

    private readonly VisualKit _kit = new(
        new ModelMaterials(),
        new ShellServices { Dependencies = new BaseStateChartDependencies() }
    );

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Feeders => new() { "Trough", "ChickenFeeder", "HayRack" };

    [Theory]
    [MemberData(nameof(Feeders))]
    public void A_feeder_shows_its_feed_while_stocked_and_hides_it_once_eaten(string feeder)
    {
        // The last arm takes any other name, so a feeder added to the list needs an arm of its own
        // or it is tested as a hay rack.
        var visual = feeder switch
        {
            "Trough" => _kit.FeedingSlot(Yard.Trough(), Feeder.TroughFeed()),
            "ChickenFeeder" => _kit.FeedingSlot(Feeder.ChickenFeeder(), Feeder.ChickenFeed()),
            _ => _kit.FeedingSlot(Feeder.HayRack(), Feeder.Hay()),
        };
        var view = visual.GetComponentInChildren<FeedingSlotView>()!;
        Assert.False(view.Feed!.ActiveSelf, "the feed shows before the slot says it is stocked");

        view.SetState(true);
        // ActiveInHierarchy also requires the parents to be active, so this proves more than the
        // feed's own flag would.
        Assert.True(view.Feed.ActiveInHierarchy);
        view.SetState(false);
        Assert.False(view.Feed.ActiveInHierarchy);
        SceneObject.DestroyImmediate(visual);
    }

    [Fact]
    public void The_kitchen_smokes_while_it_cooks_and_its_last_puffs_rise_away_once_it_stops()
    {
        var kitchen = _kit.Smoking(Workshops.Kitchen(), Workshops.KitchenFlue);
        var building = kitchen.GetComponent<AnimatedBuildingView>()!;
        var smoke = kitchen.GetComponent<ChimneySmoke>()!;
        // Idles for 60 steps first, so smoke that begins late without any cooking is caught too.
        _host.Step(2 * Second);
        Assert.False(smoke.IsSmoking, "an idle kitchen smokes");

        building.SetActivity(ProductionBuildingView.ProductionActivity, 0, false);
        _host.Step(3 * Second);
        Assert.True(smoke.IsSmoking, "a cooking kitchen does not smoke");
        // Inactive puffs are skipped because they would not move; First throws if no active one
        // exists.
        var puff = kitchen.Children.First(child =>
            child.Name.StartsWith("Smoke", StringComparison.Ordinal) && child.ActiveSelf
        );
        var start = puff.Transform.LocalPosition.Y;
        // Ten steps, a third of a second. The puff may finish within that time, so an inactive one
        // is accepted in place of a higher one.
        _host.Step(Second / 3);
        Assert.True(
            puff.Transform.LocalPosition.Y > start || !puff.ActiveSelf,
            "the smoke does not rise"
        );

        building.SetActivity(ProductionBuildingView.IdleActivity, 0, false);
        // Allows 120 steps for the puffs already in the air to go before smoking must read false.
        _host.Step(4 * Second);
        Assert.False(smoke.IsSmoking, "the smoke goes on after the cooking stopped");
        SceneObject.DestroyImmediate(kitchen);
    }
}
