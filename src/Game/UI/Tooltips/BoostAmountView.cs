using System.Drawing;
using System.Globalization;
using System.Numerics;
using Brindor.Core.Utilities.Text;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.UI.Tooltips;

/// <summary>What the boost tooltip lists: an item's amount before boosts, and per boosting building its boosts.</summary>
public sealed record BoostedTooltipViewData(
    string BaseLocaKey,
    int BaseAmount,
    ZoneTypeNames.Key ZoneType,
    IReadOnlyDictionary<ZoneTypeNames.Key, BoostData> BuildingBoostData
);

/// <summary>
/// An item's icon and amount; with building boosts the boosted amount shows in the boost colour, and holding it
/// lists the boosts.
/// </summary>
public sealed class BoostAmountView : Component
{
    public ZoneTypeImage? ResourceIcon { get; set; }

    public Label? AmountLabel { get; set; }

    public Color BoostedColor { get; set; } = Color.ForestGreen;

    public string BaseAmount { get; private set; } = string.Empty;

    public TooltipSource? TooltipSource { get; set; }

    public void SetData(BoostedTooltipViewData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ResourceIcon?.SetEntityIdOrZoneType(EntityId.Invalid, data.ZoneType);
        BaseAmount = data.BaseAmount.ToString(CultureInfo.CurrentCulture);
        var boost = GetBoostAmount(data.ZoneType, data.BuildingBoostData);
        AmountLabel?.Text =
            boost != 0
                ? Colored(
                    (data.BaseAmount + boost).ToString(CultureInfo.CurrentCulture),
                    BoostedColor
                )
                : BaseAmount;
        if (TooltipSource is { } source)
        {
            source.ToolTipAdditionalData = data;
            source.ZoneTypeSource = data.ZoneType;
        }
    }

    /// <summary>What all buildings together add to <paramref name="item"/>.</summary>
    public static int GetBoostAmount(
        ZoneTypeNames.Key item,
        IReadOnlyDictionary<ZoneTypeNames.Key, BoostData> buildingBoostData
    )
    {
        ArgumentNullException.ThrowIfNull(buildingBoostData);
        var sum = 0;
        foreach (var boost in buildingBoostData.Values)
            if (boost.SkillBoostData?.TryGetValue(item, out var amount) == true)
                sum += amount;
        return sum;
    }

    /// <summary><paramref name="text"/> in a colour tag of <paramref name="colour"/>.</summary>
    public static string Colored(string text, Color colour) =>
        TextUtils.GetFormattedRichText(
            text,
            new Vector4(colour.R, colour.G, colour.B, colour.A) / byte.MaxValue
        );
}
