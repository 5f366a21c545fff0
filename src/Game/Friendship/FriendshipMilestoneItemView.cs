using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Friendship;

/// <summary>One friendship level with the lasting rewards it brings, faded until the friendship reaches it.</summary>
public sealed class FriendshipMilestoneItemView : Component
{
    public Label? FriendshipLevelText { get; set; }

    public LocalizedText? FriendshipStatusText { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public List<ZoneTypeImage> Rewards { get; } = [];

    public float UnlockedAlpha { get; set; } = 1;

    public float LockedAlpha { get; set; } = 0.5f;

    public void InitData(int level, IReadOnlyList<ZoneIntData> rewards, bool unlocked)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        FriendshipLevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        CanvasGroup?.Alpha = unlocked ? UnlockedAlpha : LockedAlpha;
        FriendshipStatusText?.Key = FriendshipOverviewItemView.StatusKey(level);
        for (var i = 0; i < Rewards.Count; i++)
        {
            Rewards[i].SceneObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                Rewards[i].ZoneType = rewards[i].ZoneType;
        }
    }
}
