using Brindor.Foundation.Logging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>Which group of drop targets a flying item of a resource heads for.</summary>
public static class FlyingResourceGroups
{
    /// <summary>The group of HUD targets an icon of <paramref name="resource"/> flies to.</summary>
    public static ZoneTypeNames.Group Of(ZoneTypeNames.Key resource)
    {
        if (
            resource == ZoneTypeNames.Key.Energy
            || resource.IsInGroup(ZoneTypeNames.Group.EnergyConsumable)
        )
            return ZoneTypeNames.Group.EnergyConsumable;
        foreach (
            var group in (ReadOnlySpan<ZoneTypeNames.Group>)
                [
                    ZoneTypeNames.Group.Resources,
                    ZoneTypeNames.Group.Goods,
                    ZoneTypeNames.Group.Upgrade,
                    ZoneTypeNames.Group.UserResources,
                ]
        )
        {
            if (resource.IsInGroup(group))
                return group;
        }
        if (!resource.IsInGroup(ZoneTypeNames.Group.CollectionItem))
            BrindorCoreLogger.Warning(
                $"Unhandled group detected for type {resource}. Setting the group to be a 'resource'."
            );
        return ZoneTypeNames.Group.Resources;
    }
}
