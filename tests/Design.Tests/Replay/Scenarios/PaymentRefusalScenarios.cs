using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>
/// A production whose cost passes the first look but that the payment itself refuses (feed, which gems cannot buy;
/// memory fragments, which no production takes) is refused with nothing taken, queued or started.
/// </summary>
public sealed class PaymentRefusalScenarios
{
    private static readonly ZoneIntData Fragment = new(Key.MemoryFragment, 1);

    public static TheoryData<string> Paths { get; } =
    ["workshop for gems", "resource factory", "orchard refill"];

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_production_the_payment_refuses_leaves_the_zone_as_it_was(string path)
    {
        var zone = new Scenario();
        zone.OpenPasture();
        var refusal = zone.Refused(Arrange(zone, path));
        Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
    }

    private static IZoneAction Arrange(Scenario zone, string path)
    {
        switch (path)
        {
            case "workshop for gems":
                // The wheat is there; the feed is short, and gems pay for what is short but feed.
                Costs(
                    zone,
                    Key.Bread,
                    new ZoneIntData(Key.Wheat, 2),
                    new ZoneIntData(Key.CowFeed, 1)
                );
                zone.Give(Key.Wheat, 2);
                return new ZoneProductionStartAction
                {
                    Id = ShippedIds.Bakery,
                    ZoneType = Key.Bread,
                    UseHardCurrency = true,
                };
            case "resource factory":
                Costs(zone, Key.Honeycomb, Fragment);
                zone.Give(Key.MemoryFragment, 1);
                return new ZoneResourceFactoryStartAction
                {
                    Id = ShippedIds.BeeHive,
                    ResourceType = Key.Honeycomb,
                };
            case "orchard refill":
                // The apple taken makes room for the next, which the collect pays for.
                Costs(zone, Key.Apple, Fragment);
                zone.Give(Key.MemoryFragment, 1);
                zone.Wait(TimeSpan.FromSeconds(60));
                return new ZoneCollectAction { Id = ShippedIds.Orchard };
            default:
                throw new ArgumentOutOfRangeException(nameof(path), path, "no such path");
        }
    }

    // The design's recipe of the good, with these ingredients in place of its own.
    private static void Costs(Scenario zone, Key good, params ZoneIntData[] ingredients)
    {
        var recipes = zone.Zone.Config.Player.RecipeConfigs;
        var index = recipes.FindIndex(recipe => recipe.ProducedGood == good);
        recipes[index] = recipes[index] with { Ingredients = ingredients };
        zone.Simulation.DataAccess.InvalidateCaches();
    }
}
