namespace Brindor.ZoneSimulation.Utils;

/// <summary>Makes design-time ids from a clock for the stage-design tooling; ids made in one millisecond still rise.</summary>
/// <remarks>Each instance keeps its own last number, so parallel tools and tests do not share one.</remarks>
public sealed class EditorIdGenerator(TimeProvider clock)
{
    private const long NumberSpace = (long)int.MaxValue + 1;

    private uint _lastNumber;

    /// <summary>The whole milliseconds since <see cref="HalvaneIdGenerator.StartDate"/> on the local clock,
    /// modulo 2^31, raised to one above the last number when not greater.</summary>
    public uint GetEditorId()
    {
        var sinceStart = clock.GetLocalNow().DateTime - HalvaneIdGenerator.StartDate;
        var milliseconds = sinceStart.Ticks / TimeSpan.TicksPerMillisecond;
        var number = (uint)(milliseconds & (NumberSpace - 1));
        if (number <= _lastNumber)
        {
            number = (uint)((_lastNumber + 1L) % NumberSpace);
        }
        _lastNumber = number;
        return HalvaneIdGenerator.GetDesignTimeId(number);
    }
}
