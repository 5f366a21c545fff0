using Brindor.Engine.Routines;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;

namespace Brindor.Game.Performance;

/// <summary>What the tuner holds between its start and stop.</summary>
public sealed class PerformanceTuningServiceState : IServiceData
{
    public const int NoLevel = -1;

    public int CurrentPerformanceLevel { get; set; } = NoLevel;

    /// <summary>The best level index that automatic tuning may still try.</summary>
    public int MinPerformanceLevel { get; set; }

    public IStateChart? StateMachine { get; set; }

    public Routine? FpsRoutine { get; set; }

    public Routine? StatisticRoutine { get; set; }

    /// <summary>One-second samples of this minute in the low, mid and high bands.</summary>
    public int[] FpsMode { get; set; } = [];

    /// <summary>One-second samples of this minute taken at each level.</summary>
    public int[] PerformanceLevel { get; set; } = [];

    public int MinFps { get; set; } = int.MaxValue;

    public int MaxFps { get; set; }

    public bool AutomaticPerformanceTuningEnabled { get; set; }

    /// <summary>Real seconds since start-up when measuring began.</summary>
    public float StartTime { get; set; }

    public int StartFrameCount { get; set; }
}
