using Brindor.Engine.Hosting;

namespace Brindor.Engine.Timing;

/// <summary>The frame timing of the running host. Game code reads it; only the frame loop writes it.</summary>
public static class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Seconds the current frame stands for; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime
    {
        get
        {
            var state = Current;
            return state.InFixedStep ? state.FixedDeltaTime : state.FrameDeltaTime;
        }
    }

    public static float FixedDeltaTime => Current.FixedDeltaTime;

    /// <summary>Game seconds since the host began playing, at the start of this frame.</summary>
    public static float Time => (float)TimeAsDouble;

    public static double TimeAsDouble => Current.TimeAsDouble;

    /// <summary>Counts frames from 1; 0 until the first frame begins.</summary>
    public static int FrameCount => Current.FrameCount;

    public static bool IsPlaying => Current.IsPlaying;

    public static IEngineClock Clock => Current.Clock;

    /// <summary>Monotonic seconds of the clock, apart from game time.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => Clock.Now;

    /// <summary>Called by a host when it starts playing.</summary>
    public static void Begin(IEngineClock clock, float fixedDeltaTime = DefaultFixedDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fixedDeltaTime);
        var state = Current;
        state.Clock = clock;
        state.FixedDeltaTime = fixedDeltaTime;
        state.FrameDeltaTime = 0;
        state.InFixedStep = false;
        state.TimeAsDouble = 0;
        state.FrameCount = 0;
        state.IsPlaying = true;
    }

    /// <summary>Called by the frame loop at the start of every frame.</summary>
    public static void BeginFrame(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        var state = Current;
        state.FrameDeltaTime = deltaTime;
        state.TimeAsDouble += deltaTime;
        state.FrameCount++;
    }

    internal static void SetInFixedStep(bool inFixedStep) => Current.InFixedStep = inFixedStep;

    private sealed class State
    {
        public float FrameDeltaTime { get; set; }
        public bool InFixedStep { get; set; }
        public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
        public double TimeAsDouble { get; set; }
        public int FrameCount { get; set; }
        public bool IsPlaying { get; set; }
        public IEngineClock Clock { get; set; } = new SystemClock();
    }
}
