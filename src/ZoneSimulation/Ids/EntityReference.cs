/*
 * Wraps a 32-bit entity id for places where "no entity" is a legal value. Construction accepts 0,
 * and the implicit conversions to and from EntityId carry 0 across as the invalid value instead of
 * throwing. Equality, hashing and validity rest on Id, while Key feeds the text form.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Ids;

/// <summary>A reference to a zone entity held by views and records; unlike <see cref="EntityId"/> it may be 0.</summary>
public struct EntityReference : IEquatable<EntityReference>, IEquatable<EntityId>
{
    public static readonly EntityReference Invalid;

    public uint Id { get; set; }

    /// <summary>
    /// The constructors keep this in step with Id, but the setters are independent: assigning one
    /// property leaves the other as it was.
    /// </summary>
    public int Key { get; set; }

    public EntityReference(uint id)
    {
        Id = id;
        Key = unchecked((int)id);
    }

    public EntityReference(EntityId id)
    {
        Id = id.Id;
        Key = id.Key;
    }

    [JsonIgnore]
    public readonly bool IsValid => Id != Invalid.Id;

    [JsonIgnore]
    public readonly bool IsInvalid => Id == Invalid.Id;

    public readonly bool Equals(EntityReference other) => Id == other.Id;

    public readonly bool Equals(EntityId other) => Id == other.Id;

    public override readonly bool Equals(object? obj) =>
        obj switch
        {
            EntityReference reference => Equals(reference),
            EntityId id => Equals(id),
            _ => false,
        };

    /// <summary>
    /// Same formula as EntityId, so a reference and an id that compare equal also hash alike.
    /// </summary>
    public override readonly int GetHashCode() => unchecked((int)Id);

    public override readonly string ToString() =>
        "EntityReference: " + Key.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(EntityReference left, EntityReference right) =>
        left.Id == right.Id;

    public static bool operator !=(EntityReference left, EntityReference right) =>
        left.Id != right.Id;

    /// <summary>
    /// The mixed overloads are needed because the two types convert implicitly both ways; without
    /// them a comparison between them would be ambiguous.
    /// </summary>
    public static bool operator ==(EntityReference left, EntityId right) => left.Id == right.Id;

    public static bool operator !=(EntityReference left, EntityId right) => left.Id != right.Id;

    public static bool operator ==(EntityId left, EntityReference right) => left.Id == right.Id;

    public static bool operator !=(EntityId left, EntityReference right) => left.Id != right.Id;

    /// <summary>An invalid reference gives <see cref="EntityId.Invalid"/> rather than failing.</summary>
    public static implicit operator EntityId(EntityReference reference) =>
        reference.IsInvalid ? EntityId.Invalid : new EntityId(reference.Id);
}
