using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Ids;

/// <summary>Identifier of a zone entity; 0 is the invalid default and cannot be constructed.</summary>
public struct EntityId : IEquatable<EntityId>
{
    public static readonly EntityId Invalid;

    /// <summary>The identity: equality and hashing look at this alone.</summary>
    public uint Id { get; set; }

    /// <summary>The same 32 bits read as signed; only the text form uses it.</summary>
    public int Key { get; set; }

    public EntityId(uint id)
    {
        if (id == Invalid.Id)
        {
            throw new InvalidOperationException(
                $"Cannot create id: {id.ToString(CultureInfo.InvariantCulture)}, it\u00b4s the reserved default value"
            );
        }
        Id = id;
        Key = unchecked((int)id);
    }

    public EntityId(EntityReference reference)
        : this(reference.Id) { }

    [JsonIgnore]
    public readonly bool IsValid => Id != Invalid.Id;

    [JsonIgnore]
    public readonly bool IsInvalid => Id == Invalid.Id;

    public readonly bool Equals(EntityId other) => Id == other.Id;

    public override readonly bool Equals(object? obj) => obj is EntityId other && Equals(other);

    public override readonly int GetHashCode() => unchecked((int)Id);

    public override readonly string ToString() =>
        "EntityId: " + Key.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(EntityId left, EntityId right) => left.Id == right.Id;

    public static bool operator !=(EntityId left, EntityId right) => left.Id != right.Id;

    public static implicit operator EntityReference(EntityId id) => new(id);
}
