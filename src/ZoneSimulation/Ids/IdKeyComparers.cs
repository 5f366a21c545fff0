namespace Brindor.ZoneSimulation.Ids;

/// <summary>Compares entity ids by <see cref="EntityId.Id"/> for id-keyed maps and sets.</summary>
public readonly struct EntityIdKeyComparer : IEqualityComparer<EntityId>
{
    public bool Equals(EntityId x, EntityId y) => x.Id == y.Id;

    public int GetHashCode(EntityId obj) => unchecked((int)obj.Id);
}

/// <summary>Compares entity references by their <see cref="EntityReference.Id"/>.</summary>
public readonly struct EntityReferenceKeyComparer : IEqualityComparer<EntityReference>
{
    public bool Equals(EntityReference x, EntityReference y) => x.Id == y.Id;

    public int GetHashCode(EntityReference obj) => unchecked((int)obj.Id);
}

/// <summary>Compares process ids by their <see cref="ProcessId.Id"/>.</summary>
public readonly struct ProcessIdKeyComparer : IEqualityComparer<ProcessId>
{
    public bool Equals(ProcessId x, ProcessId y) => x.Id == y.Id;

    public int GetHashCode(ProcessId obj) => unchecked((int)obj.Id);
}

/// <summary>Compares unveil-group ids by their <see cref="UnveilGroupId.Id"/>.</summary>
public readonly struct UnveilGroupIdKeyComparer : IEqualityComparer<UnveilGroupId>
{
    public bool Equals(UnveilGroupId x, UnveilGroupId y) => x.Id == y.Id;

    public int GetHashCode(UnveilGroupId obj) => unchecked((int)obj.Id);
}
