namespace Brindor.Engine.Timing;

/// <summary>The frame timing of the running host. Game code reads it; only the frame loop writes it.</summary>
public static class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float s_frameDeltaTime;
    private static bool s_inFixedStep;

    /// <summary>Seconds the current frame stands for; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => s_inFixedStep ? FixedDeltaTime : s_frameDeltaTime;

    public static float FixedDeltaTime { get; private set; } = DefaultFixedDeltaTime;

    /// <summary>Game seconds since the host began playing, at the start of this frame.</summary>
    public static float Time => (float)TimeAsDouble;

    public static double TimeAsDouble { get; private set; }

    /// <summary>Counts frames from 1; 0 until the first frame begins.</summary>
    public static int FrameCount { get; private set; }

    public static bool IsPlaying { get; private set; }

    public static IEngineClock Clock { get; private set; } = new SystemClock();

    /// <summary>Monotonic seconds of the clock, apart from game time.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => Clock.Now;

    /// <summary>Called by a host when it starts playing.</summary>
    public static void Begin(IEngineClock clock, float fixedDeltaTime = DefaultFixedDeltaTime)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fixedDeltaTime);
        Clock = clock;
        FixedDeltaTime = fixedDeltaTime;
        s_frameDeltaTime = 0;
        s_inFixedStep = false;
        TimeAsDouble = 0;
        FrameCount = 0;
        IsPlaying = true;
    }

    /// <summary>Called by the frame loop at the start of every frame.</summary>
    public static void BeginFrame(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        s_frameDeltaTime = deltaTime;
        TimeAsDouble += deltaTime;
        FrameCount++;
    }

    /// <summary>Back to the state before any host ran.</summary>
    public static void Reset()
    {
        Clock = new SystemClock();
        FixedDeltaTime = DefaultFixedDeltaTime;
        s_frameDeltaTime = 0;
        s_inFixedStep = false;
        TimeAsDouble = 0;
        FrameCount = 0;
        IsPlaying = false;
    }

    internal static void SetInFixedStep(bool inFixedStep) => s_inFixedStep = inFixedStep;
}
