namespace Brindor.StateCharts;

/// <summary>A 16-bit index into one of a chart's tables, where 65535 marks "none".</summary>
public interface IItem<T>
    where T : struct, IItem<T>
{
    /// <summary>The invalid id, whatever this instance holds.</summary>
    T Invalid { get; }

    /// <summary>The stored number, 0 to 65535.</summary>
    int Id { get; }

    bool IsValid { get; }

    /// <summary>The id for a table index; a chart holds at most 65535 entries per table.</summary>
    static abstract T FromIndex(int index);
}
