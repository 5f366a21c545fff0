/*
 * Keeps a set of up to 128 type ids in two 64-bit words, so comparing two sets takes a few bitwise
 * operations. Ids 0 to 63 sit in _low and 64 to 127 in _high, so id 70 is bit 6 of _high. Set and
 * Clear change the struct in place, so a call on a copy leaves the stored mask as it was.
 */
namespace Brindor.Entities.Storage;

/// <summary>The component types an entity carries, one bit per type of its store.</summary>
internal struct ComponentMask : IEquatable<ComponentMask>
{
    /// <summary>How many component types one store can tell apart.</summary>
    public const int Capacity = 128;

    private ulong _low;
    private ulong _high;

    public readonly bool Has(int typeId) =>
        typeId < 64 ? (_low & (1UL << typeId)) != 0 : (_high & (1UL << (typeId - 64))) != 0;

    public void Set(int typeId)
    {
        if (typeId < 64)
            _low |= 1UL << typeId;
        else
            _high |= 1UL << (typeId - 64);
    }

    public void Clear(int typeId)
    {
        if (typeId < 64)
            _low &= ~(1UL << typeId);
        else
            _high &= ~(1UL << (typeId - 64));
    }

    /// <summary>
    /// An empty other gives true here but false in ContainsAny.
    /// </summary>
    public readonly bool ContainsAll(ComponentMask other) =>
        (_low & other._low) == other._low && (_high & other._high) == other._high;

    public readonly bool ContainsAny(ComponentMask other) =>
        (_low & other._low) != 0 || (_high & other._high) != 0;

    public readonly bool Equals(ComponentMask other) => _low == other._low && _high == other._high;

    public override readonly bool Equals(object? obj) =>
        obj is ComponentMask other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_low, _high);
}
