using Brindor.Engine.Routines;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;

namespace Brindor.Game.Performance;

/// <summary>What the tuner holds between its start and stop.</summary>
public sealed class PerformanceTuningServiceState : IServiceData
{
    public const int NoLevel = -1;

    public int CurrentPerformanceLevel = NoLevel;

    /// <summary>The best level index that automatic tuning may still try.</summary>
    public int MinPerformanceLevel;

    public IStateChart? StateMachine;

    public Routine? FpsRoutine;

    public Routine? StatisticRoutine;

    /// <summary>One-second samples of this minute in the low, mid and high bands.</summary>
    public int[] FpsMode = [];

    /// <summary>One-second samples of this minute taken at each level.</summary>
    public int[] PerformanceLevel = [];

    public int MinFps = int.MaxValue;

    public int MaxFps;

    public bool AutomaticPerformanceTuningEnabled;

    /// <summary>Real seconds since start-up when measuring began.</summary>
    public float StartTime;

    public int StartFrameCount;
}
