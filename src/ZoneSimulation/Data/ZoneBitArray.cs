using System.Globalization;

namespace Brindor.ZoneSimulation.Data;

/// <summary>32 flags in one word; flag i is bit i.</summary>
public struct ZoneBitArray
{
    private const int BitCount = 32;
    private const int IndexMask = BitCount - 1;

    public uint BitArray { get; set; }

    public void Set(int index)
    {
        ThrowIfOutOfRange(index);
        BitArray |= Bit(index);
    }

    public void Clear(int index)
    {
        ThrowIfOutOfRange(index);
        BitArray &= ~Bit(index);
    }

    public readonly bool Get(int index)
    {
        ThrowIfOutOfRange(index);
        return (BitArray & Bit(index)) != 0;
    }

    public void Clear() => BitArray = 0;

    // Negative indices are not refused: they wrap onto bit (index AND 31), which stored flags may rely on.
    private static uint Bit(int index) => 1u << (index & IndexMask);

    private static void ThrowIfOutOfRange(int index)
    {
        if (index >= BitCount)
        {
            throw new ZoneSimulationException(
                "Index out of range " + index.ToString(CultureInfo.InvariantCulture)
            );
        }
    }
}
