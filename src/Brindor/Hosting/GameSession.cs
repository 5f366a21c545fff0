using Brindor.Engine.Diagnostics;
using Brindor.Engine.Preferences;
using Brindor.Engine.Timing;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>One run of the game inside the window: engine statics set up on start and put back on stop.</summary>
public sealed class GameSession(LaunchOptions options)
{
    /// <summary>Until the game sets its own rate.</summary>
    public const int DefaultFrameRate = 60;

    public LaunchOptions Options { get; } = options;

    public int TargetFrameRate => DefaultFrameRate;

    public void Start() => EngineTime.Begin(new SystemClock());

    public void RunFrame(float deltaTime) => EngineTime.BeginFrame(deltaTime);

    public void Stop()
    {
        PlayerPreferences.Save();
        PlayerPreferences.Reset();
        EngineTime.Reset();
        EngineLog.Reset();
    }
}
