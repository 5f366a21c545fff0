/*
 * Supplies the message types, the callback owner and the logging base class that the message hub
 * tests share. Owners made by NewOwner append to the one Log list of their test, so the order of
 * entries across several owners shows the order of delivery. An owner writes its entry before it
 * runs a reaction, so a reaction that throws or publishes again still leaves the outer delivery
 * recorded first. LoggedTest opens a game scope, adds its recording handler to the core logger,
 * and disposes the current scope when the test ends.
 */
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub;

public record struct Ping(int Value) : IMessage;

public record struct Pong(int Value) : IMessage;

/// <summary>
/// Lets one value be published under two static types, as IFamilyMessage or as FamilyMember, so a
/// test can see which of them decides the filing.
/// </summary>
public interface IFamilyMessage : IMessage;

public record struct FamilyMember(int Value) : IFamilyMessage;

/// <summary>
/// A class, unlike the record structs above, so that a test can tell a kept reference from a copy.
/// </summary>
public sealed class SharedNote : IMessage
{
    public int Value { get; set; }
}

/// <summary>An owner whose callbacks write "name" or "name.2" to a shared log and then run a reaction.</summary>
public sealed class Owner(string name, List<string> log)
{
    public Action<Ping>? Reaction { get; set; }

    public Action<Ping>? SecondReaction { get; set; }

    public List<Ping> Received { get; } = [];

    public void On(Ping message)
    {
        log.Add(name);
        Received.Add(message);
        Reaction?.Invoke(message);
    }

    public void Second(Ping message)
    {
        log.Add($"{name}.2");
        SecondReaction?.Invoke(message);
    }

    public void OnPong(Pong message) => log.Add($"{name}:pong{message.Value}");

    public void OnFamily(IFamilyMessage message) => log.Add($"{name}:family");

    public void OnMember(FamilyMember message) => log.Add($"{name}:member");

    public void Watch(IMessage message)
    {
        log.Add($"{name}:watch");
        Watched.Add(message);
        WatchReaction?.Invoke(message);
    }

    public List<IMessage> Watched { get; } = [];

    public Action<IMessage>? WatchReaction { get; set; }

    public override string ToString() => name;
}

/// <summary>Collects what the core logger is told at the exception level.</summary>
public sealed class RecordingExceptionHandler : ICoreLoggerHandlerException
{
    public List<(Enum Tag, Exception? Exception, object? Context)> Entries { get; } = [];

    public Action<Exception?>? OnEntry { get; set; }

    public void Exception(Enum tag, Exception? exception, object? context)
    {
        Entries.Add((tag, exception, context));
        OnEntry?.Invoke(exception);
    }
}

/// <summary>Registers a fresh recording handler with the core logger, and forgets it afterwards.</summary>
public abstract class LoggedTest : IDisposable
{
    protected LoggedTest()
    {
        GameScope.Begin();
        CoreLogger.AddHandler(Logged);
    }

    protected RecordingExceptionHandler Logged { get; } = new();

    protected List<string> Log { get; } = [];

    protected Owner NewOwner(string name) => new(name, Log);

    public void Dispose()
    {
        GameScope.Current?.Dispose();
        GC.SuppressFinalize(this);
    }
}
