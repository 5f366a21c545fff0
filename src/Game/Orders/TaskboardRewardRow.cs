using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Tooltips;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.Orders;

/// <summary>One reward of the selected order: its icon and amount.</summary>
public sealed class TaskboardRewardRow : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    /// <summary>Shows the amount with the buildings' boosts; without it the row shows the plain amount.</summary>
    public BoostAmountView? Boost { get; set; }

    /// <summary>The key of the base line in the boost tooltip.</summary>
    public string BaseLocaKey { get; set; } = string.Empty;

    public void SetData(
        ZoneIntData reward,
        IReadOnlyDictionary<ZoneTypeNames.Key, BoostData>? buildingBoosts = null
    )
    {
        if (Boost is { } boost)
        {
            boost.SetData(
                new BoostedTooltipViewData(
                    BaseLocaKey,
                    reward.Value,
                    reward.ZoneType,
                    buildingBoosts ?? new Dictionary<ZoneTypeNames.Key, BoostData>()
                )
            );
            return;
        }
        Icon?.SetEntityIdOrZoneType(EntityId.Invalid, reward.ZoneType);
        Amount?.Text = reward.Value.ToString(CultureInfo.InvariantCulture);
    }
}
