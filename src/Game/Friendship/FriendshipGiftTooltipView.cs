/*
 * Fills the tooltip from the zone type in TooltipData: the texts through localisation keys, the
 * points from the gift configuration. The base class then receives the same data.
 */
using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Friendship;

/// <summary>A gift's name, description and the friendship points it gives.</summary>
public sealed class FriendshipGiftTooltipView : TooltipView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public LocalizedText? ResourceName { get; set; }

    public LocalizedText? ResourceDescription { get; set; }

    public Label? FriendshipPointAmount { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        // Other data, null included, leaves the texts as they are but still reaches the base
        // class.
        if (uiData is TooltipData data)
        {
            ResourceName?.Key = UiLoca.LocaName(data.ZoneType);
            ResourceDescription?.Key = UiLoca.LocaDescription(data.ZoneType);
            // A gift worth 25 points reads "+25"; without a gift configuration the label keeps its
            // former text.
            if (InfoService?.GameDesign?.GiftConfig.TryGet(data.ZoneType) is { } gift)
                FriendshipPointAmount?.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "+{0}",
                    gift.FriendshipPoint
                );
        }
        base.SetInitialData(uiData);
    }
}
