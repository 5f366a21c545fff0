using System.Globalization;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Performance;

/// <summary>
/// One minute of frame-rate samples. <see cref="PerformanceLevel"/> is the tuner's own buffer: it is cleared
/// right after delivery, so copy it to keep it.
/// </summary>
public readonly record struct FpsStatisticSampledEvent(
    int LowFpsMode,
    int MidFpsMode,
    int HighFpsMode,
    int MinFps,
    int MaxFps,
    int AverageFps,
    int[] PerformanceLevel
) : IMessage
{
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "FpsMode [{0},{1},{2}] Min: {3} Max: {4} Avg: {5}",
            LowFpsMode,
            MidFpsMode,
            HighFpsMode,
            MinFps,
            MaxFps,
            AverageFps
        );
}
