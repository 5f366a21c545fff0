using System.Runtime.CompilerServices;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Hosting;

/// <summary>
/// A host without a window that steps frames by a manual clock as fast as it can. Creating one begins a fresh
/// engine context, and so does disposing it, after destroying what is left as quitting would.
/// </summary>
public sealed class HeadlessHost : EngineHost, IDisposable
{
    public const float DefaultDeltaTime = 1f / DefaultTargetFrameRate;

    private bool _disposed;

    public HeadlessHost()
        : this(new ManualClock()) { }

    public HeadlessHost(ManualClock clock)
        : base(InFreshEngine(clock))
    {
        Clock = clock;
    }

    public ManualClock Clock { get; }

    /// <summary>Runs <paramref name="frames"/> frames, moving the clock by <paramref name="deltaTime"/> before each.</summary>
    public void Step(int frames = 1, float deltaTime = DefaultDeltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(deltaTime);
            RunFrame(deltaTime);
        }
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, testing it before each frame; answers the frames run.
    /// Fails naming the condition when it still does not hold after <paramref name="maxFrames"/> frames.
    /// </summary>
    public int RunUntil(
        Func<bool> condition,
        int maxFrames,
        float deltaTime = DefaultDeltaTime,
        [CallerArgumentExpression(nameof(condition))] string conditionText = ""
    )
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
                return frames;
            Step(1, deltaTime);
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException(
            $"Condition \"{conditionText}\" did not hold within {maxFrames} frames."
        );
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Quit();
    }

    private static ManualClock InFreshEngine(ManualClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        EngineContext.Begin();
        return clock;
    }
}
