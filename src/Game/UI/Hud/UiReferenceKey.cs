using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Hud;

/// <summary>The key under which a UI element registers, so that the tutorial can find it.</summary>
public record struct UiReferenceKey(
    ZoneTypeNames.Key ZoneType,
    EntityReference EntityFilter,
    ZoneTypeNames.Key TypeFilter,
    ZoneTypeNames.Group GroupFilter
);

/// <summary>Keys are equal when all four parts are; entity filters by id.</summary>
public sealed class UiReferenceKeyComparer : IEqualityComparer<UiReferenceKey>
{
    public static UiReferenceKeyComparer Instance { get; } = new();

    public bool Equals(UiReferenceKey x, UiReferenceKey y) =>
        x.ZoneType == y.ZoneType
        && x.TypeFilter == y.TypeFilter
        && x.GroupFilter == y.GroupFilter
        && x.EntityFilter.Equals(y.EntityFilter);

    public int GetHashCode(UiReferenceKey obj) =>
        obj.EntityFilter.IsValid ? obj.EntityFilter.Key : (int)obj.ZoneType;
}
