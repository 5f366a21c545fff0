using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Hud;

/// <summary>The key under which a UI element registers, so that the tutorial can find it.</summary>
public record struct UiReferenceKey(
    ZoneTypeNames.Key ZoneType,
    EntityReference EntityFilter,
    ZoneTypeNames.Key TypeFilter,
    ZoneTypeNames.Group GroupFilter
)
{
    /// <summary>Whether the key names anything: a zone type or a world entity.</summary>
    public readonly bool IsValid => ZoneType != ZoneTypeNames.Key.None || EntityFilter.IsValid;
}

/// <summary>Keys are equal when all four parts are; entity filters by id.</summary>
public sealed class UiReferenceKeyComparer : IEqualityComparer<UiReferenceKey>
{
    public static UiReferenceKeyComparer Instance { get; } = new();

    public bool Equals(UiReferenceKey x, UiReferenceKey y) =>
        x.ZoneType == y.ZoneType
        && x.TypeFilter == y.TypeFilter
        && x.GroupFilter == y.GroupFilter
        && x.EntityFilter.Equals(y.EntityFilter);

    // Hashes the id, as equality compares it: a key read from text without its member is 0 while the id matches.
    public int GetHashCode(UiReferenceKey obj) =>
        obj.EntityFilter.IsValid ? obj.EntityFilter.Id.GetHashCode() : (int)obj.ZoneType;
}
