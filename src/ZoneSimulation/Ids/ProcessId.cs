/*
 * Wraps a 32-bit process id as a value type that compares and hashes by Id alone. The constructor
 * accepts 0, which yields the invalid value rather than an exception, so callers test IsValid.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Ids;

/// <summary>Identifier of a timed process; 0 is the invalid default.</summary>
public struct ProcessId : IEquatable<ProcessId>
{
    public static readonly ProcessId Invalid;

    public uint Id { get; set; }

    /// <summary>
    /// Id's bits read as signed, used for text: id 4294967295 gives -1 here and prints as
    /// "ProcessId: -1".
    /// </summary>
    public int Key { get; set; }

    public ProcessId(uint id)
    {
        Id = id;
        Key = unchecked((int)id);
    }

    [JsonIgnore]
    public readonly bool IsValid => Id != Invalid.Id;

    [JsonIgnore]
    public readonly bool IsInvalid => Id == Invalid.Id;

    public readonly bool Equals(ProcessId other) => Id == other.Id;

    public override readonly bool Equals(object? obj) => obj is ProcessId other && Equals(other);

    public override readonly int GetHashCode() => unchecked((int)Id);

    public override readonly string ToString() =>
        "ProcessId: " + Key.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(ProcessId left, ProcessId right) => left.Id == right.Id;

    public static bool operator !=(ProcessId left, ProcessId right) => left.Id != right.Id;
}
