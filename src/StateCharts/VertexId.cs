/*
 * Gives a vertex's table position its own type, with equality, hash and operators all resting on
 * the number, so it can serve as a dictionary key.
 */
namespace Brindor.StateCharts;

/// <summary>The index of a vertex in its chart; the zero value is the first vertex, 65535 is none.</summary>
public readonly struct VertexId(ushort id) : IItem<VertexId>, IEquatable<VertexId>
{
    private const ushort InvalidValue = ushort.MaxValue;

    private readonly ushort _id = id;

    public static VertexId Invalid => new(InvalidValue);

    public int Id => _id;

    public bool IsValid => _id != InvalidValue;

    /// <summary>
    /// Implemented explicitly because the static property already takes the name; generic code
    /// reaches it through an instance.
    /// </summary>
    VertexId IItem<VertexId>.Invalid => Invalid;

    /// <summary>
    /// Throws for 65535, which the constructor accepts as the invalid id.
    /// </summary>
    public static VertexId FromIndex(int index) => new(TableIndex.Checked(index, "vertices"));

    public bool Equals(VertexId other) => _id == other._id;

    public override bool Equals(object? obj) => obj is VertexId other && Equals(other);

    public override int GetHashCode() => _id;

    public override string ToString() =>
        _id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool operator ==(VertexId p1, VertexId p2) => p1._id == p2._id;

    public static bool operator !=(VertexId p1, VertexId p2) => p1._id != p2._id;
}
