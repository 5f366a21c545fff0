using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Orders;

/// <summary>One reward of the selected order: its icon and amount.</summary>
public sealed class TaskboardRewardRow : Component
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    public void SetData(ZoneIntData reward)
    {
        Icon?.SetEntityIdOrZoneType(EntityId.Invalid, reward.ZoneType);
        Amount?.Text = reward.Value.ToString(CultureInfo.InvariantCulture);
    }
}
