namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>One archetype or group of the enums mapping with the members it holds, in their listed order.</summary>
public class MappingEntry<TGroup, TKey>
{
    public TGroup ZoneType { get; set; } = default!;

    public TKey[] Keys { get; set; } = [];
}

/// <summary>The zone types of one archetype.</summary>
public sealed class ArchetypeMappingEntry : MappingEntry<ZoneArchetype, ZoneTypeNames.Key>;

/// <summary>The zone types of one group.</summary>
public sealed class GroupMappingEntry : MappingEntry<ZoneTypeNames.Group, ZoneTypeNames.Key>;

/// <summary>The asset variations of one variation group.</summary>
public sealed class AssetVariationMappingEntry : MappingEntry<AssetVariationGroup, AssetVariation>;
