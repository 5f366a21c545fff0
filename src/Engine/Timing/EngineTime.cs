namespace Brindor.Engine.Timing;

/// <summary>The frame timing of the running host. Game code reads it; only the frame loop writes it.</summary>
public static class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Seconds the current frame stands for.</summary>
    public static float DeltaTime { get; private set; }

    public static float FixedDeltaTime { get; private set; } = DefaultFixedDeltaTime;

    /// <summary>Counts frames from 1; 0 until the first frame begins.</summary>
    public static int FrameCount { get; private set; }

    public static bool IsPlaying { get; private set; }

    public static IEngineClock Clock { get; private set; } = new SystemClock();

    public static float RealtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => Clock.Now;

    /// <summary>Called by a host when it starts playing.</summary>
    public static void Begin(IEngineClock clock, float fixedDeltaTime = DefaultFixedDeltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fixedDeltaTime);
        Clock = clock;
        FixedDeltaTime = fixedDeltaTime;
        DeltaTime = 0;
        FrameCount = 0;
        IsPlaying = true;
    }

    /// <summary>Called by the frame loop at the start of every frame.</summary>
    public static void BeginFrame(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        DeltaTime = deltaTime;
        FrameCount++;
    }

    /// <summary>Back to the state before any host ran.</summary>
    public static void Reset()
    {
        Clock = new SystemClock();
        FixedDeltaTime = DefaultFixedDeltaTime;
        DeltaTime = 0;
        FrameCount = 0;
        IsPlaying = false;
    }
}
