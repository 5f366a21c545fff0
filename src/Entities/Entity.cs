namespace Brindor.Entities;

/// <summary>
/// A handle to an entity of one store: its slot and the version of that slot. A slot is used again after its
/// entity is deleted, with the next version, so an old handle never resolves to the newcomer.
/// </summary>
public readonly record struct Entity(int Index, int Version)
{
    /// <summary>No entity: slot 0 is never handed out.</summary>
    public static Entity Null => default;

    public bool IsNull => Index == 0 && Version == 0;

    public override string ToString() => $"Entity({Index}:{Version})";
}
