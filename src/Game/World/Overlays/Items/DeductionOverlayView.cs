using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Game.World.Overlays.Items;

/// <summary>What was just paid, as a minus and the amount beside the cost's icon, where it was paid.</summary>
public sealed class DeductionOverlayView : OneShotOverlayItemView
{
    public ZoneTypeImage? Icon { get; set; }

    public Label? Amount { get; set; }

    public override void Setup(OverlayId overlayId, IUiData? uiData)
    {
        var cost = ((CostViewData)uiData!).ZoneIntData;
        OverlayId = overlayId;
        Icon?.ZoneType = cost.ZoneType;
        Amount?.Text = "-" + cost.Value.ToString(CultureInfo.InvariantCulture);
        if (cost.Value == 0)
        {
            Dismiss();
            return;
        }
        Play();
    }
}
