/*
 * Turns invested energy and gifts into friendship points and pays the rewards of the levels they
 * reach. GainFriendshipForEnergyInvestment and GiveGiftToNpc make their own checks and then both
 * go through GainFriendshipPoint, which adds the points, grants the rewards and queues each new
 * level until ConfirmLevelUp takes it out. The chosen companion and the daily counter live in the
 * friendship resolver and the queue in the level data resolver, so this class holds only
 * references. The remaining methods read the design and the unlocks.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Friendship;

/// <summary>Grants friendship with the characters, pays their level-ups and keeps the chosen companion.</summary>
public sealed class ZoneFriendshipLogic(
    IZoneLocator locator,
    IZoneFriendshipDataResolver friendshipResolver,
    IFriendshipLevelDataResolver friendshipLevelDataResolver
) : IZoneFriendshipLogic
{
    /// <summary>Energy invested with a companion earns a third of it in friendship points.</summary>
    private const float EnergyPerFriendshipPoint = 3f;

    private readonly IZoneLocator _locator = locator;
    private readonly IZoneFriendshipDataResolver _friendshipResolver = friendshipResolver;
    private readonly IFriendshipLevelDataResolver _friendshipLevelDataResolver =
        friendshipLevelDataResolver;

    public ZoneTypeNames.Key SelectedNpc => _friendshipResolver.AdventureBuddy;

    public EntityId AdventureBuddyEntity => _friendshipResolver.AdventureBuddyEntity;

    /// <summary>
    /// GainFriendshipPoint and ConfirmLevelUp change the queue through this property, so it has to
    /// hand out the resolver's own list; a copy would lose their changes.
    /// </summary>
    public List<ZoneFriendshipLevelUpState> UnconfirmedFriendshipLevelUps =>
        _friendshipLevelDataResolver.UnconfirmedFriendshipLevelUps;

    public bool IsNpcUnlocked(ZoneTypeNames.Key npcType) =>
        _locator.UnlockLogic.IsTypeUnlocked(npcType);

    public IReadOnlyList<ZoneNpcConfig> GetAllNpcs() => _locator.GameDesign.NpcConfig.GetList();

    public List<ZoneTypeNames.Key> GetUnlockedNpcs()
    {
        var unlocked = new List<ZoneTypeNames.Key>();
        foreach (var npc in GetAllNpcs())
        {
            if (IsNpcUnlocked(npc.NpcType))
            {
                unlocked.Add(npc.NpcType);
            }
        }
        return unlocked;
    }

    /// <summary>
    /// Gifts still locked are left out, as are those meant for another character. A gift without a
    /// character is generic, and that is tested first, so asking for None gives an empty specific
    /// list.
    /// </summary>
    public (List<ZoneGiftConfig> Generic, List<ZoneGiftConfig> Specific) GetGifts(
        ZoneTypeNames.Key npcType
    )
    {
        var generic = new List<ZoneGiftConfig>();
        var specific = new List<ZoneGiftConfig>();
        foreach (var gift in _locator.GameDesign.GiftConfig.GetList())
        {
            if (!_locator.UnlockLogic.IsTypeUnlocked(gift.GiftType))
            {
                continue;
            }
            if (gift.NpcType == ZoneTypeNames.Key.None)
            {
                generic.Add(gift);
            }
            else if (gift.NpcType == npcType)
            {
                specific.Add(gift);
            }
        }
        return (generic, specific);
    }

    public int GetMaxLevel() => _locator.GameDesign.ZoneFriendshipConfig.MaxLevel;

    /// <summary>
    /// Nothing resets the counter at midnight; a count from another day simply reads as 0. A count
    /// of 4 from yesterday stays stored until the next increase replaces it.
    /// </summary>
    public int GetDailyLimitCounter(DateTime executionTime)
    {
        var limit = _friendshipResolver.FriendshipOrderLimit;
        return IsSameDay(limit.FirstTimestampOfTheDay, executionTime) ? limit.DailyCount : 0;
    }

    /// <summary>
    /// On the same day the count rises by one and the first timestamp stays. On another day a new
    /// state starts at 1, so a stored 4 from yesterday becomes 1, not 5. No limit is compared here.
    /// </summary>
    public void IncreaseDailyLimitCounter(DateTime executionTime)
    {
        var limit = _friendshipResolver.FriendshipOrderLimit;
        _friendshipResolver.FriendshipOrderLimit = IsSameDay(
            limit.FirstTimestampOfTheDay,
            executionTime
        )
            ? limit with
            {
                DailyCount = limit.DailyCount + 1,
            }
            : new ZoneDailyLimitState { FirstTimestampOfTheDay = executionTime, DailyCount = 1 };
    }

    /// <summary>
    /// None is let through because it dismisses the companion. Any other key must pass the test
    /// that GainFriendshipForEnergyInvestment repeats, or later investments would throw there.
    /// </summary>
    public void SetAdventureNpc(ZoneTypeNames.Key adventureNpcType)
    {
        if (adventureNpcType != ZoneTypeNames.Key.None && !IsAdventureNpc(adventureNpcType))
        {
            throw new ZoneSimulationException($"{adventureNpcType} is not a valid adventure npc");
        }
        _friendshipResolver.AdventureBuddy = adventureNpcType;
        _locator.MessageHub.Publish(new ZoneAdventureNpcSelected(adventureNpcType));
    }

    public void GainFriendshipForEnergyInvestment(EntityId collectableEntity, int energy)
    {
        var buddy = SelectedNpc;
        if (buddy == ZoneTypeNames.Key.None)
        {
            return;
        }
        // Single precision and rounding half to even are part of the rule: client and backend must agree.
        var gained = (int)Math.Round((double)(energy / EnergyPerFriendshipPoint));
        // Energy 1 gives 0.33 and rounds to 0, so it earns nothing; 2 gives 0.67 and earns 1, 4
        // earns 1 and 5 earns 2. The remainder is not carried over to the next investment. Zero or
        // negative energy ends here too.
        if (gained < 1)
        {
            return;
        }
        // The companion comes from stored state, so it is tested again before any points are
        // granted.
        if (!IsAdventureNpc(buddy))
        {
            throw new ZoneSimulationException($"No LevelConfig available for {buddy}");
        }
        GainFriendshipPoint(buddy, gained);
        // Published after the points are booked, so the events of any level-up come before this
        // one.
        _locator.MessageHub.Publish(
            new ZoneLootCollectedEvent(
                collectableEntity,
                ZoneTypeNames.Key.FriendshipPoints,
                gained
            )
        );
    }

    /// <summary>
    /// The points of one gift, whatever amount is given: the friendship screen gives one gift per action.
    /// </summary>
    public void GiveGiftToNpc(ZoneTypeNames.Key giftType, ZoneTypeNames.Key npcType, int amount)
    {
        // Every refusal in this method comes before the deduction, so a rejected gift costs the
        // player nothing.
        var gift =
            _locator.GameDesign.GiftConfig.TryGet(giftType)
            ?? throw new ZoneSimulationException($"Resource {giftType} is not a gift");
        if (gift.NpcType != ZoneTypeNames.Key.None && gift.NpcType != npcType)
        {
            throw new ZoneSimulationException(
                $"The Gift {giftType} is neither Generic nor Specific to the npc {npcType}"
            );
        }
        // An amount of 0 would pass the stock test below and earn points without using up a gift.
        if (amount < 1)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot give {0} of Gift {1}: at least one must be given",
                    amount,
                    giftType
                )
            );
        }
        if (_locator.StorageLogic.GetAmount(giftType) < amount)
        {
            throw new ZoneSimulationException($"Player doesn't have enough Gift {giftType}");
        }
        _locator.ItemLogic.Deduct(giftType, amount, useHardCurrency: false);
        GainFriendshipPoint(npcType, gift.FriendshipPoint);
    }

    /// <summary>
    /// Only takes the entry off the queue; the rewards were paid when the level was reached. Later
    /// entries move down, so after confirming index 0 the former index 1 is the new 0.
    /// </summary>
    public void ConfirmLevelUp(int index)
    {
        var queue = UnconfirmedFriendshipLevelUps;
        if (index < 0 || index >= queue.Count)
        {
            throw new ZoneSimulationException(
                "Trying to confirm a out-of-range Friendship Level Up"
            );
        }
        queue.RemoveAt(index);
    }

    /// <summary>
    /// A gain of 0 is accepted and still publishes the change event; only negative gains are
    /// refused, before anything is booked.
    /// </summary>
    public void GainFriendshipPoint(ZoneTypeNames.Key npcType, int gainedFriendshipAmount)
    {
        if (gainedFriendshipAmount < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot gain a negative friendship of {0} with {1}",
                    gainedFriendshipAmount,
                    npcType
                )
            );
        }
        var levels = _locator.LevelLogic.AddXp(npcType, gainedFriendshipAmount);
        // One gain can reach several levels. If levels 2 and 3 come back, the rewards of both are
        // paid and two entries are queued, in the order returned.
        foreach (var level in levels)
        {
            foreach (var reward in _locator.LevelLogic.GetRewardsForLevel(npcType, level.Level))
            {
                _locator.ItemLogic.Add(reward);
                // The reward comes from a level and not from a world object, hence the invalid
                // entity id.
                _locator.MessageHub.Publish(
                    new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
                );
            }
            UnconfirmedFriendshipLevelUps.Add(
                new ZoneFriendshipLevelUpState { NpcType = npcType, Level = level.Level }
            );
            _locator.MessageHub.Publish(new ZoneFriendshipLevelUpInfoEvent());
        }
        _locator.MessageHub.Publish(new ZoneFriendshipPointChangedEvent());
    }

    /// <summary>
    /// Belonging to the group is not enough: the character also needs an entry in the level data,
    /// where its friendship is kept.
    /// </summary>
    private bool IsAdventureNpc(ZoneTypeNames.Key type) =>
        type.IsInGroup(ZoneTypeNames.Group.NPC) && _locator.LevelLogic.Data.Contains(type);

    /// <summary>
    /// Compares calendar dates, not a span of 24 hours: 23:59 and 00:01 two minutes later are
    /// different days. Time zones are not converted, so both times must use the same one.
    /// </summary>
    private static bool IsSameDay(DateTime first, DateTime second) => first.Date == second.Date;
}
