using Brindor.Game.UI.Screens;
using Brindor.Game.World.Templates.Flow;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Production.Shells;

/// <summary>Whether a screen command concerns one building's own screen.</summary>
public static class BuildingScreens
{
    /// <summary>True for the screen type opened with data naming the building.</summary>
    public static bool IsOpenedFor(
        OpenUiCommand command,
        UiViewType? viewType,
        EntityId entityId
    ) =>
        viewType is not null
        && command.ViewType == viewType
        && command.Data is EntityViewData data
        && data.EntityId == entityId;
}
