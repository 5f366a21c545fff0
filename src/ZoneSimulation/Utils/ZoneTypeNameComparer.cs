using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Utils;

/// <summary>Equality of zone types by value; the rules use <see cref="ZoneKeyLookUp.ZoneKeyComparer"/>, which needs no allocation.</summary>
public sealed class ZoneTypeNameComparer : IEqualityComparer<ZoneTypeNames.Key>
{
    public bool Equals(ZoneTypeNames.Key x, ZoneTypeNames.Key y) => x == y;

    public int GetHashCode(ZoneTypeNames.Key obj) => (int)obj;
}
