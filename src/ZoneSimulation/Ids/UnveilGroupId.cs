/*
 * Wraps a 32-bit unveil-group id as a value type whose equality, hash and validity depend on Id
 * alone. Constructing it from 0 is allowed and gives a value equal to Invalid.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Ids;

/// <summary>Identifier of a fog-of-war unveil group; 0 is the invalid default.</summary>
public struct UnveilGroupId : IEquatable<UnveilGroupId>
{
    public static readonly UnveilGroupId Invalid;

    public uint Id { get; set; }

    /// <summary>
    /// Signed reading of Id's bits, set by the constructor and printed by ToString; id 2147483648
    /// becomes -2147483648. Assigning Id later does not refresh it.
    /// </summary>
    public int Key { get; set; }

    public UnveilGroupId(uint id)
    {
        Id = id;
        Key = unchecked((int)id);
    }

    [JsonIgnore]
    public readonly bool IsValid => Id != Invalid.Id;

    [JsonIgnore]
    public readonly bool IsInvalid => Id == Invalid.Id;

    public readonly bool Equals(UnveilGroupId other) => Id == other.Id;

    public override readonly bool Equals(object? obj) =>
        obj is UnveilGroupId other && Equals(other);

    public override readonly int GetHashCode() => unchecked((int)Id);

    public override readonly string ToString() =>
        "UnveilGroupId: " + Key.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(UnveilGroupId left, UnveilGroupId right) => left.Id == right.Id;

    public static bool operator !=(UnveilGroupId left, UnveilGroupId right) => left.Id != right.Id;
}
