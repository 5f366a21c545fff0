/*
 * Tests how many copies of a building a player may own at a given level. The allowance comes from
 * the unlock levels in the design plus stored increases, and is weighed against the purchases,
 * gifts and construction sites a test sets on the ProgressZone. The Zone helper fixes the level
 * and Barn's unlock levels, so each test supplies just its numbers.
 */
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class RestrictionTests
{
    public RestrictionTests() => ProgressZone.LoadCatalogue();

    /// <summary>
    /// Barn is restricted and takes the given levels in the given order; Silo has an unlock entry
    /// but no restriction, which makes it the unlimited counterexample.
    /// </summary>
    private static ProgressZone Zone(int level, params int[] levels) =>
        new(
            d =>
                d.TypeUnlocks = [
                    new ZoneUnlockConfig
                    {
                        ZoneType = Key.Barn,
                        IsRestricted = true,
                        UnlockLevels = [.. levels],
                    },
                    new ZoneUnlockConfig { ZoneType = Key.Silo, UnlockLevels = [1] },
                ],
            p => p.LevelData[0] = p.LevelData[0] with { Level = level }
        );

    /// <summary>
    /// Counting stops at the first level not yet reached, without sorting. At level 3, [5, 1]
    /// therefore allows 0 and names 5 as next, although 1 is reached. Once each level is reached,
    /// next is null.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 5, 10 }, 1, 5)]
    [InlineData(5, new[] { 1, 5, 10 }, 2, 10)]
    [InlineData(10, new[] { 1, 5, 10 }, 3, null)]
    [InlineData(3, new[] { 5, 1 }, 0, 5)]
    public void The_allowance_counts_the_leading_unlock_levels_reached(
        int level,
        int[] levels,
        int allowed,
        int? next
    )
    {
        var zone = Zone(level, levels);

        Assert.Equal(allowed, zone.Zone.RestrictionLogic.GetRestrictedCount(Key.Barn));
        Assert.Equal(next, zone.Zone.RestrictionLogic.GetNextAvailabilityLevel(Key.Barn));
        // Null means no limit applies, unlike 0, which would allow none.
        Assert.Null(zone.Zone.RestrictionLogic.GetRestrictedCount(Key.Silo));
        Assert.Null(zone.Zone.RestrictionLogic.GetNextAvailabilityLevel(Key.Apartment));
    }

    [Fact]
    public void Purchases_and_placed_gifts_fill_the_allowance_and_an_increase_raises_it()
    {
        // Level 5 reaches both entries, so the allowance starts at 2 and two purchases already
        // fill it.
        var zone = Zone(5, 1, 5);
        var restrictions = zone.Zone.RestrictionLogic;
        zone.Purchases[Key.Barn] = 2;

        Assert.True(restrictions.IsRestricted(Key.Barn));
        restrictions.IncreaseRestrictionAmount(new ZoneIntData(Key.Barn, 1));
        Assert.False(restrictions.IsRestricted(Key.Barn));
        // After the increase the allowance is 3; two purchases plus one gift reach it, so Barn is
        // restricted again.
        zone.Gifted[Key.Barn] = 1;
        Assert.True(restrictions.IsRestricted(Key.Barn));
        restrictions.IncreaseRestrictionAmount(new ZoneIntData(Key.Barn, 2));

        // Increases add up, 1 + 2 = 3, and the total allowance is the 2 from levels plus those 3.
        Assert.Equal(3, restrictions.GetRestrictionIncrease(Key.Barn));
        Assert.Equal(5, restrictions.GetRestrictedCount(Key.Barn));
        Assert.False(restrictions.IsRestricted(Key.Silo));
    }

    [Fact]
    public void An_overflowing_increase_is_refused_and_changes_nothing()
    {
        var zone = Zone(1, 1);
        // Stores an increase of 1 first, so that adding int.MaxValue passes the integer range.
        zone.Zone.RestrictionLogic.IncreaseRestrictionAmount(new ZoneIntData(Key.Barn, 1));

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.RestrictionLogic.IncreaseRestrictionAmount(
                new ZoneIntData(Key.Barn, int.MaxValue)
            )
        );
        Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.RestrictionLogic.IncreaseRestrictionAmount(new ZoneIntData(Key.None, 1))
        );

        // Neither refused call leaves a trace: the increase is still 1, and Key.None gains no
        // entry in RestrictionData.
        Assert.Equal(1, zone.Zone.RestrictionLogic.GetRestrictionIncrease(Key.Barn));
        Assert.Single(zone.Player.RestrictionData);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void Construction_sites_beyond_the_allowance_are_restricted_and_the_next_level_can_be_foreshadowed(
        int site,
        bool foreshadowNext,
        bool restricted
    )
    {
        // At level 1 one of the two entries is reached, so site 0 is allowed and site 1 is not.
        // Foreshadowing counts the entry for level 5 as well, which frees site 1 but still blocks
        // site 2.
        var zone = Zone(1, 1, 5);
        var sites = new[]
        {
            zone.Place(1, Key.Barn, true),
            zone.Place(2, Key.Barn, true),
            zone.Place(3, Key.Barn, true),
        };
        zone.Purchases[Key.Barn] = 1;

        Assert.Equal(
            restricted,
            zone.Zone.RestrictionLogic.IsRestrictedInOrder(sites[site], foreshadowNext)
        );
    }

    [Fact]
    public void A_finished_building_is_never_restricted_in_order()
    {
        var zone = Zone(1, 1);
        zone.Place(1, Key.Barn);
        // Second in order with an allowance of 1 and nine purchases, this building would be over
        // the limit as a site; being finished exempts it.
        var finished = zone.Place(2, Key.Barn);
        zone.Purchases[Key.Barn] = 9;

        Assert.False(zone.Zone.RestrictionLogic.IsRestrictedInOrder(finished, false));
    }
}
