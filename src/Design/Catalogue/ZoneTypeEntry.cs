using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Catalogue;

/// <summary>How the design classifies one zone type: its archetype, or none, and the groups it is in.</summary>
public sealed record ZoneTypeEntry(
    ZoneTypeNames.Key Key,
    ZoneArchetype Archetype,
    IReadOnlyList<ZoneTypeNames.Group> Groups
);

/// <summary>The members of one asset variation group, in the order the mapping lists them.</summary>
public sealed record AssetVariationEntry(
    AssetVariationGroup Group,
    IReadOnlyList<AssetVariation> Variations
);
