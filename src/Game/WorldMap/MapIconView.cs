using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldMap;

/// <summary>An icon on the map that shows a type and opens its tooltip when held.</summary>
public sealed class MapIconView : Component
{
    public ZoneTypeImage? Image { get; set; }

    /// <summary>Where the icon sits on the map.</summary>
    public RectTransform? IconRect { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    public void SetData(ZoneTypeNames.Key zoneType, EntityId referenceId, UiViewType? tooltipView)
    {
        Image?.ZoneType = zoneType;
        if (TooltipSource is not { } source)
            return;
        source.ZoneTypeSource = zoneType;
        source.ReferenceId = referenceId;
        source.TooltipView = tooltipView;
    }
}
