using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Toggles;

/// <summary>The tooltip trigger of a tab: which tooltip screen it opens and what it is about.</summary>
public interface ITabTooltipSource
{
    void SetTooltip(UiViewType tooltip, ZoneTypeNames.Key zoneType, EntityId entityId);
}
