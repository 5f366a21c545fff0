using Brindor.Engine.Scenes;
using Brindor.Game.Modes;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance;

/// <summary>
/// Remembers what the player last asked to be shown, and answers that a buildable type is to be had from the
/// build menu, which then opens at its card.
/// </summary>
public sealed class DeepLinkGuidanceService : IDeepLinkGuidanceService
{
    public IInfoService? InfoService { get; set; }

    /// <summary>The type the last search looked for; none after a reset.</summary>
    public ZoneTypeNames.Key LastSearch { get; private set; }

    /// <summary>What the last search found: the build menu, or nothing.</summary>
    public GuidanceResult CurrentGuidance { get; private set; }

    public void ResetLastSearch()
    {
        LastSearch = ZoneTypeNames.Key.None;
        CurrentGuidance = default;
    }

    public void ResetAutoGuidance() => ResetLastSearch();

    public void FinishActiveGuidance() => ResetLastSearch();

    public bool GuideMeToClearUnveilGroup(UnveilGroupId group) => false;

    public bool GuideMeTo(ZoneTypeNames.Key item, Transform? anchor)
    {
        LastSearch = item;
        var found = GuideMeToBuildMenu(item);
        CurrentGuidance = new GuidanceResult(
            found ? GuidanceResponse.FoundInBuildMenu : GuidanceResponse.NotFound,
            null
        );
        return found;
    }

    /// <summary>True when the build menu lists the type, which is then remembered as the search.</summary>
    public bool GuideMeToBuildMenu(ZoneTypeNames.Key item)
    {
        if (InfoService?.Stage?.Building is not { } buildings)
            return false;
        var group = buildings.GetBuildingMenuCategory(item);
        if (group == ZoneTypeNames.Group.None || !buildings.GetBuildingList(group).Contains(item))
            return false;
        LastSearch = item;
        return true;
    }
}
