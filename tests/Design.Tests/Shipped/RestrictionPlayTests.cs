/*
 * Follows the limit on cows through one purchase and two level changes, asking the building logic
 * for the counts and the restriction logic whether another may be bought.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>The island keeps as many bought cows as the player's level allows.</summary>
public sealed class RestrictionPlayTests
{
    [Fact]
    public void A_cow_bought_at_level_four_is_the_last_until_level_seven_allows_a_second()
    {
        var zone = new ShippedZone();
        zone.CreateAccount();
        zone.OpenThePasture();
        // The cheat jumps straight to the level, sparing the test the quests in between. The 1000
        // coins keep the price from being what stops a purchase.
        zone.Run(new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = 4 });
        zone.State.Player.SoftCurrency = 1000;
        var buildings = zone.Simulation.BuildingLogic;
        var restrictions = zone.Simulation.RestrictionLogic;
        Assert.Equal(1, buildings.GetMaxCount(Key.Cow));
        Assert.False(restrictions.IsRestricted(Key.Cow));

        zone.Run(
            new ZoneCreateBuildingAction
            {
                ZoneType = Key.Cow,
                Location = new ZoneLocationState
                {
                    StageId = ShippedIds.Home,
                    X = 15,
                    Y = 0,
                },
            }
        );

        // The count is 1 although opening the pasture already brought a cow, so that one does not
        // use up the allowance.
        Assert.Equal(1, buildings.GetCurrentCount(Key.Cow));
        Assert.True(restrictions.IsRestricted(Key.Cow));
        Assert.Equal(7, restrictions.GetNextAvailabilityLevel(Key.Cow));

        zone.Run(new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = 7 });
        // With one cow owned and two allowed, the restriction lifts again.
        Assert.Equal(2, buildings.GetMaxCount(Key.Cow));
        Assert.False(restrictions.IsRestricted(Key.Cow));
    }
}
