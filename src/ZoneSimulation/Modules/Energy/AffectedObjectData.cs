using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>One world object hit by a blast.</summary>
public record struct AffectedObjectData
{
    public EntityId EntityId { get; set; }

    /// <summary>Smallest squared distance in cells from the centre to the object's footprint.</summary>
    public int MinDistance { get; set; }

    /// <summary>Footprint cells strictly inside the radius; also the most damage per pass.</summary>
    public int CellsInRange { get; set; }

    public int DamageTaken { get; set; }

    /// <summary>The object's remaining energy investment when the blast starts.</summary>
    public int MaxDamage { get; set; }

    /// <summary>A line for logs; the distance is shown in whole cells.</summary>
    public readonly string AsString(ZoneTypeNames.Key zoneType) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}, ZoneType: {2}, {3}: {4}, {5}: {6}, {7}: {8}, {9}: {10}",
            "EntityId",
            EntityId,
            zoneType,
            "MinDistance",
            (int)Math.Sqrt(MinDistance),
            "CellsInRange",
            CellsInRange,
            "DamageTaken",
            DamageTaken,
            "MaxDamage",
            MaxDamage
        );
}
