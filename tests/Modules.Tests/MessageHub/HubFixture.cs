/*
 * Shared ground for the message hub tests: small message types, a base class with a started hub,
 * and a Listener that records what reaches it. HubTest and its listeners write to one Log, so a
 * single list shows the order of deliveries and logged exceptions across all of them. Frame runs
 * the update and then the late update, when deferred messages are delivered.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Modules.Tests.MessageHub;

/// <summary>
/// A struct, so a deferred message is a copy that later changes to the variable do not touch; its
/// value equality lets tests compare received messages directly.
/// </summary>
public record struct Ping(int Value) : IMessage;

public record struct StorageChangedEvent : IMessage;

/// <summary>Stands for the zone actions: the key of the tutorial's any-action condition.</summary>
public interface IActionLike : IMessage;

public record struct CollectAction(int Value) : IActionLike;

/// <summary>
/// A class, unlike the other messages, so a change made after deferring is seen at delivery.
/// </summary>
public sealed class BuyWorkersAction : IActionLike
{
    public int Value { get; set; }
}

/// <summary>A started hub on a real tick provider, playing on a manual clock, with every logged exception kept.</summary>
public abstract class HubTest : IDisposable, ICoreLoggerHandlerException
{
    protected HubTest()
    {
        EngineTime.Begin(new ManualClock());
        GameScope.Begin();
        CoreLogger.AddHandler(this);
        // The hub gets its tick provider before it starts. Ticks is set by a property initialiser,
        // which runs before this constructor body.
        Hub = TemplateInjector.Fill(new Brindor.Modules.MessageHub.MessageHub(), Ticks);
        Hub.Start();
    }

    protected TickProvider Ticks { get; } = new();

    protected Brindor.Modules.MessageHub.MessageHub Hub { get; }

    protected List<Exception?> LoggedExceptions { get; } = [];

    protected List<string> Log { get; } = [];

    /// <summary>
    /// Also writes to Log, so a test can see when the exception was logged relative to the
    /// callbacks.
    /// </summary>
    void ICoreLoggerHandlerException.Exception(Enum tag, Exception? exception, object? context)
    {
        LoggedExceptions.Add(exception);
        Log.Add("logged");
    }

    /// <summary>One frame: the update, then the late update.</summary>
    protected void Frame()
    {
        EngineTime.BeginFrame(1 / 30f);
        Ticks.Tick();
        Ticks.LateUpdateTick();
    }

    public void Dispose()
    {
        EngineContext.Begin();
        GameScope.Current?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A subscriber whose callbacks write its name to a shared log.</summary>
public sealed class Listener(string name, List<string> log)
{
    public List<Ping> Received { get; } = [];

    public Action<Ping>? Reaction { get; set; }

    /// <summary>
    /// The name is written before Reaction runs, so a listener that throws or publishes from its
    /// reaction still shows up first.
    /// </summary>
    public void On(Ping message)
    {
        log.Add(name);
        Received.Add(message);
        Reaction?.Invoke(message);
    }

    public void OnAny(Type messageType) => log.Add($"{name}:any {messageType.Name}");

    public void OnContentType(Type messageType) =>
        log.Add($"{name}:content type {messageType.Name}");

    /// <summary>
    /// Same order as On: the record is made before the reaction can throw or publish.
    /// </summary>
    public void OnContent(object message)
    {
        log.Add($"{name}:content {message.GetType().Name}");
        Contents.Add(message);
        ContentReaction?.Invoke(message);
    }

    public List<object> Contents { get; } = [];

    public Action<object>? ContentReaction { get; set; }

    public void Watch(IMessage message) => log.Add($"{name}:watch");
}
