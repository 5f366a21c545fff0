using Brindor.Engine.Scenes;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>Opens a tooltip screen about a zone type on press-and-hold; here only what the widgets set on it.</summary>
public class TooltipSource : Component
{
    public ZoneTypeNames.Key ZoneTypeSource { get; set; }

    public EntityId ReferenceId { get; set; }

    public UiViewType? TooltipView { get; set; }
}
