/*
 * Wraps a 16-bit number in a type of its own, so the compiler rejects a vertex id where a
 * transition id is expected.
 */
namespace Brindor.StateCharts;

/// <summary>The index of a transition, or of a list node, in its chart; 65535 is none.</summary>
public readonly struct TransitionId(ushort id) : IItem<TransitionId>, IEquatable<TransitionId>
{
    private const ushort InvalidValue = ushort.MaxValue;

    private readonly ushort _id = id;

    public static TransitionId Invalid => new(InvalidValue);

    public int Id => _id;

    /// <summary>
    /// The default value holds 0 and therefore counts as valid; an empty slot has to be set to
    /// Invalid explicitly.
    /// </summary>
    public bool IsValid => _id != InvalidValue;

    TransitionId IItem<TransitionId>.Invalid => Invalid;

    /// <summary>
    /// Index 65534 passes, while 65535 or -1 throws a StateChartException instead of wrapping.
    /// </summary>
    public static TransitionId FromIndex(int index) =>
        new(TableIndex.Checked(index, "transitions"));

    public bool Equals(TransitionId other) => _id == other._id;

    public override bool Equals(object? obj) => obj is TransitionId other && Equals(other);

    public override int GetHashCode() => _id;

    public override string ToString() =>
        _id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool operator ==(TransitionId p1, TransitionId p2) => p1._id == p2._id;

    public static bool operator !=(TransitionId p1, TransitionId p2) => p1._id != p2._id;
}
