using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Timers;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Quests;

/// <summary>A reward slot of a quest card or the quest details: what the quest gives, with how many.</summary>
public sealed class QuestOverviewRewardView : Component
{
    public ZoneTypeImage? Resource { get; set; }

    public Label? Amount { get; set; }

    public void SetData(ZoneTypeNames.Key rewardType, int amount)
    {
        Resource?.SetZoneTypeAndCategory(
            rewardType,
            UiHelperUtils.GetIconCategoryForType(rewardType)
        );
        Amount?.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
