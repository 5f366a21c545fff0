namespace Brindor.StateCharts;

/// <summary>Guards the 16-bit limit of a chart's tables.</summary>
internal static class TableIndex
{
    /// <summary>65535 itself is the "none" value, so the last usable index is 65534.</summary>
    public const int Capacity = ushort.MaxValue;

    public static ushort Checked(int index, string table)
    {
        if (index is < 0 or >= Capacity)
            throw new StateChartException(
                $"A state chart holds at most {Capacity} {table} per table; index {index} is out of range"
            );
        return (ushort)index;
    }
}
