using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Modules.Tests.StateCharts;

public readonly record struct Tap(int Value) : IMessage;

public readonly record struct Halt : IMessage;

public readonly record struct Back : IMessage;

/// <summary>
/// A started hub and a real tick provider, set on the chart bindings as the composition root sets them, playing
/// on a manual clock, with every exception that reaches the logger kept.
/// </summary>
[Collection(ProcessStatics.Name)]
public abstract class ChartTest : IDisposable, ICoreLoggerHandlerException
{
    protected const float FrameTime = 1 / 30f;

    protected ChartTest()
    {
        EngineTime.Begin(new ManualClock());
        GameScope.Begin();
        CoreLogger.AddHandler(this);
        Hub = TemplateInjector.Fill(new Brindor.Modules.MessageHub.MessageHub(), Ticks);
        Hub.Start();
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
    }

    protected TickProvider Ticks { get; } = new();

    protected Brindor.Modules.MessageHub.MessageHub Hub { get; }

    protected List<Exception?> Logged { get; } = [];

    /// <summary>What the charts under test did, in order.</summary>
    protected List<string> Journal { get; } = [];

    void ICoreLoggerHandlerException.Exception(Enum tag, Exception? exception, object? context) =>
        Logged.Add(exception);

    /// <summary>One frame: the update, then the late update.</summary>
    protected void Frame(float deltaTime = FrameTime)
    {
        EngineTime.BeginFrame(deltaTime);
        Ticks.Tick(deltaTime);
        Ticks.LateUpdateTick();
    }

    protected void Publish<T>(T message)
        where T : IMessage => Hub.Publish(message);

    /// <summary>A state that writes its name to the journal when entered.</summary>
    protected IStateChartStateEditor State(IStateChartEditor editor, string name)
    {
        var state = editor.State(name);
        state.Entry(() => Journal.Add(name));
        return state;
    }

    protected void Note(string text) => Journal.Add(text);

    public void Dispose()
    {
        EngineContext.Begin();
        GameScope.Current?.Dispose();
        GC.SuppressFinalize(this);
    }
}
