/*
 * Fills one level's entry with its number, status text, opacity and reward slots. InitData pairs
 * each slot in Rewards with the reward at the same position and turns on either its locked or its
 * unlocked look. Each call sets both looks of each slot, so the same view can be filled again with
 * other data.
 */
using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Friendship;

/// <summary>One friendship level with the lasting rewards it brings, faded until the friendship reaches it.</summary>
public sealed class FriendshipMilestoneItemView : Component
{
    public Label? FriendshipLevelText { get; set; }

    public LocalizedText? FriendshipStatusText { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public List<MilestoneRewardItem> Rewards { get; } = [];

    public float UnlockedAlpha { get; set; } = 1;

    public float LockedAlpha { get; set; } = 0.5f;

    public void InitData(int level, IReadOnlyList<ZoneIntData> rewards, bool unlocked)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        FriendshipLevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        CanvasGroup?.Alpha = unlocked ? UnlockedAlpha : LockedAlpha;
        FriendshipStatusText?.Key = FriendshipOverviewItemView.StatusKey(level);
        // The slots set the limit, not the rewards: with three slots, two rewards leave the third
        // slot blank, and a fourth reward would not be shown.
        for (var i = 0; i < Rewards.Count; i++)
        {
            var slot = Rewards[i];
            var has = i < rewards.Count;
            // Both flags are false for a slot without a reward, which hides whatever an earlier
            // call had shown there.
            slot.UnlockedItem?.SetActive(has && unlocked);
            slot.LockedItem?.SetActive(has && !unlocked);
            // Past this point rewards[i] must exist; an empty slot keeps its old icon and tooltip,
            // but both its looks are off.
            if (!has)
                continue;
            // Only the look that is switched on gets the reward's type; the hidden one is left
            // alone.
            var (icon, tooltip) = unlocked
                ? (slot.UnlockedIcon, slot.UnlockedTooltip)
                : (slot.LockedIcon, slot.LockedTooltip);
            icon?.ZoneType = rewards[i].ZoneType;
            tooltip?.ZoneTypeSource = rewards[i].ZoneType;
        }
    }
}

/// <summary>One reward of a milestone, with a look for before and after the friendship reaches it; held, either explains the reward.</summary>
public sealed class MilestoneRewardItem
{
    public SceneObject? LockedItem { get; set; }

    public ZoneTypeImage? LockedIcon { get; set; }

    public TooltipSource? LockedTooltip { get; set; }

    public SceneObject? UnlockedItem { get; set; }

    public ZoneTypeImage? UnlockedIcon { get; set; }

    public TooltipSource? UnlockedTooltip { get; set; }
}
