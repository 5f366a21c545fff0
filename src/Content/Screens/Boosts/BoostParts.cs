using Brindor.Game.Orders;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;

namespace Brindor.Content.Screens.Boosts;

/// <summary>Turns an icon with its amount into one that shows boosts and explains them when held.</summary>
public static class BoostParts
{
    /// <summary>A reward row of the order board, boosted; holding its icon opens <paramref name="tooltip"/>.</summary>
    public static void Boosted(TaskboardRewardRow row, UiViewType? tooltip)
    {
        ArgumentNullException.ThrowIfNull(row);
        var boost = row.SceneObject.AddComponent<BoostAmountView>();
        boost.ResourceIcon = row.Icon;
        boost.AmountLabel = row.Amount;
        boost.BoostedColor = Theme.Theme.GreenDark;
        row.Amount?.RichText = true;
        row.Boost = boost;
        row.BaseLocaKey = BoostTexts.Base;
        if (tooltip is null || row.Icon?.Image is not { } image)
            return;
        image.RaycastTarget = true;
        var source = image.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = tooltip;
        boost.TooltipSource = source;
    }
}
