using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>The three kinds of reward card, and the one a reward is shown on.</summary>
public sealed record RewardCards(
    ItemRewardItemView? Item,
    FriendshipRewardItemView? Friendship,
    BoostRewardItemView? Boost
)
{
    /// <summary>
    /// A shown card for <paramref name="reward"/> under <paramref name="parent"/>: a booster's with its effect, friendship
    /// points' for <paramref name="npc"/>, any other item's with its bonus.
    /// </summary>
    public RewardScreenItemView Make(
        RectTransform parent,
        ZoneIntData reward,
        ZoneTypeNames.Key npc,
        Func<ZoneTypeNames.Key, string> boostEffect,
        Func<ZoneTypeNames.Key, int> boostPercent
    )
    {
        ArgumentNullException.ThrowIfNull(boostEffect);
        ArgumentNullException.ThrowIfNull(boostPercent);
        var type = reward.ZoneType;
        if (type.IsInGroup(ZoneTypeNames.Group.Booster))
        {
            var boost = RewardScreenItemView.Copy(Boost, parent);
            boost.SetData(type, boostEffect(type));
            return boost;
        }
        if (type == ZoneTypeNames.Key.FriendshipPoints)
        {
            var friendship = RewardScreenItemView.Copy(Friendship, parent);
            friendship.SetData(reward.Value, npc, boostPercent(type));
            return friendship;
        }
        var item = RewardScreenItemView.Copy(Item, parent);
        item.SetData(type, reward.Value, boostPercent(type));
        return item;
    }
}
