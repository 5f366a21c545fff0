using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Game.UI.Tooltips;

/// <summary>One item row of a tooltip: the item's icon, an amount, and a source for the item's own tooltip.</summary>
public sealed class TooltipGoodView : Component
{
    public ZoneTypeImage? Image { get; set; }

    public Label? Amount { get; set; }

    public TooltipSource? TooltipSource { get; set; }
}
