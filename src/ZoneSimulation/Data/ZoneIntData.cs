using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Data;

/// <summary>An amount of one zone type: costs, rewards, storage contents and loot.</summary>
public struct ZoneIntData
{
    /// <summary>The item type; the record's key in keyed lists.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    public int Value { get; set; }

    public ZoneIntData(ZoneTypeNames.Key zoneType, int value)
    {
        ZoneType = zoneType;
        Value = value;
    }

    public override readonly string ToString() =>
        $"[ZoneIntData] {Value.ToString(CultureInfo.InvariantCulture)} {ZoneType}";
}
