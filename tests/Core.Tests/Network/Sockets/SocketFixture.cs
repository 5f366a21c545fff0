using System.Runtime.CompilerServices;
using Brindor.Core.Network.Sockets;
using Brindor.Core.Tests.Routines;

namespace Brindor.Core.Tests.Network.Sockets;

/// <summary>A headless engine whose frames drive real sockets, and what they told, in order.</summary>
public abstract class SocketFixture : RoutineFixture
{
    private static readonly TimeSpan FramePause = TimeSpan.FromMilliseconds(2);

    protected List<string> Events { get; } = [];

    /// <summary>What a test that gave up waiting reports.</summary>
    protected virtual string Progress => $"so far: {string.Join(" | ", Events)}";

    /// <summary>Steps frames, giving the background real time, until <paramref name="condition"/> holds.</summary>
    protected void StepUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        Stepping.StepUntil(
            () => Step(),
            condition,
            progress: () => Progress,
            pause: FramePause,
            what: what
        );

    /// <summary>Steps frames for at least a while of real time.</summary>
    protected void StepFor(TimeSpan time) => Stepping.StepFor(() => Step(), time, FramePause);

    /// <summary>Writes what a socket connection tells into <see cref="Events"/>.</summary>
    protected sealed class Recorder(List<string> events) : IWebsocketCallbacks
    {
        public void OnWebsocketOpened() => events.Add("opened");

        public void OnWebsocketClosed(bool wasClean) => events.Add($"closed clean={wasClean}");

        public void OnWebsocketError(string exception, string errorMessage) =>
            events.Add($"error {exception} / {errorMessage}");

        public void OnWebsocketConnectionRetryAttempt(int attempt) =>
            events.Add($"retry {attempt}");

        public void OnWebsocketConnectionRetriesFailed() => events.Add("retries failed");

        public void OnWebsocketMessageReceived(string message) => events.Add($"message {message}");
    }
}
