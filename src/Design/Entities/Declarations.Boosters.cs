/*
 * Turns the one mixed list of boosts into catalogue entries and into rows of a separate table for
 * each kind. BoosterEntries covers the whole list, while the other methods each pick out one
 * subtype with OfType. A new subtype of Booster would therefore reach the catalogue at once, but
 * its effect needs a method of its own here.
 */
using Brindor.Design.Catalogue;
using Brindor.ZoneSimulation.Config.Boosts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;

namespace Brindor.Design.Entities;

public sealed partial record Declarations
{
    /// <summary>The boosts won as rewards.</summary>
    public IReadOnlyList<Booster> Boosters { get; init; } = [];

    /// <summary>
    /// The archetype is the one each subtype hands to the base record, so the declaration's type
    /// settles both the catalogue kind and the table. Two speed boosts and one buddy boost give
    /// three entries here, two rows in SpeedBoosts and one in BuddyDropBoosts.
    /// </summary>
    public IEnumerable<ZoneTypeEntry> BoosterEntries() =>
        Boosters.Select(booster => new ZoneTypeEntry(
            booster.Key,
            booster.Archetype,
            [Group.Booster]
        ));

    /// <summary>
    /// Seconds goes into Duration unscaled.
    /// </summary>
    public IEnumerable<ZoneProcessSpeedBoostConfig> SpeedBoosts() =>
        Boosters
            .OfType<SpeedBooster>()
            .Select(booster => new ZoneProcessSpeedBoostConfig
            {
                ZoneType = booster.Key,
                TargetType = booster.Workshop,
                Duration = booster.Seconds,
                Percent = booster.Percent,
            });

    public IEnumerable<ZoneProductionAmountBoostConfig> AmountBoosts() =>
        Boosters
            .OfType<AmountBooster>()
            .Select(booster => new ZoneProductionAmountBoostConfig
            {
                ZoneType = booster.Key,
                TargetZoneType = booster.Animal,
                Duration = booster.Seconds,
                Percent = booster.Percent,
                Additional = booster.Additional,
            });

    /// <summary>
    /// Two keys narrow this boost, the giver and the item paid, where the other kinds have one
    /// target.
    /// </summary>
    public IEnumerable<ZoneOrderRewardBoostConfig> OrderRewardBoosts() =>
        Boosters
            .OfType<OrderRewardBooster>()
            .Select(booster => new ZoneOrderRewardBoostConfig
            {
                ZoneType = booster.Key,
                NpcType = booster.Giver,
                ItemType = booster.Pays,
                Duration = booster.Seconds,
                Percent = booster.Percent,
            });

    public IEnumerable<ZoneBuddyDropBoostConfig> BuddyDropBoosts() =>
        Boosters
            .OfType<BuddyDropBooster>()
            .Select(booster => new ZoneBuddyDropBoostConfig
            {
                ZoneType = booster.Key,
                BuddyType = booster.Buddy,
                Duration = booster.Seconds,
                Percent = booster.Percent,
            });
}
