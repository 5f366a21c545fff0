using Brindor.Core.Routines;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Core.Tests.Routines;

/// <summary>A headless engine in its first frame with a routine provider on a scene object of its own.</summary>
public abstract class RoutineFixture : IDisposable
{
    private readonly HeadlessHost _host = new();

    protected RoutineFixture()
    {
        _host.Step();
        Provider = new SceneObject("Routines").AddComponent<CoroutineService>();
        EngineLog.MessageReceived += (text, _, type) => Logged.Add((type, text));
    }

    protected CoroutineService Provider { get; }

    protected List<(LogType Type, string Text)> Logged { get; } = [];

    /// <summary>The frames in which the routines under test took their steps, by label.</summary>
    protected List<string> Steps { get; } = [];

    protected static int Frame => EngineTime.FrameCount;

    public void Dispose()
    {
        OnDispose();
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases what a fixture added, while the engine still runs.</summary>
    protected virtual void OnDispose() { }

    protected void Step(int frames = 1, float deltaTime = HeadlessHost.DefaultDeltaTime) =>
        _host.Step(frames, deltaTime);

    protected void Mark(string label) => Steps.Add($"{label}@{Frame}");

    protected sealed class Operation : AsyncOperation
    {
        public bool Done { get; set; }

        public override bool IsDone => Done;

        public override float Progress => Done ? 1 : 0;
    }

    protected sealed class Flag : CustomWait
    {
        public bool Raised { get; set; }

        public override bool KeepWaiting => !Raised;
    }
}
