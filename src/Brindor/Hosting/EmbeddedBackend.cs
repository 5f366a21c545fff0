using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>The game's own backend, run in this process on a loopback port with its save in the data folder.</summary>
public sealed class EmbeddedBackend : IDisposable
{
    // Long enough for the upload in flight to be stored; the save is whole whenever the wait ends.
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly BackendHost _host;
    private bool _stopped;

    private EmbeddedBackend(BackendHost host, string ownerKey)
    {
        _host = host;
        OwnerKey = ownerKey;
    }

    /// <summary>The address the game logs in at.</summary>
    public Uri Address => _host.Address;

    /// <summary>Made afresh for each start and known only to this process: it lets the player back in without their token.</summary>
    public string OwnerKey { get; }

    /// <summary>Starts the backend unless the player chose another server.</summary>
    /// <exception cref="EmbeddedBackendException">It cannot start; the message is one line for the player.</exception>
    public static EmbeddedBackend? StartUnlessServerChosen(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Server is not null)
        {
            return null;
        }
        var ownerKey = Secrets.NewSecret();
        try
        {
            return new EmbeddedBackend(
                BackendHost
                    .StartAsync(
                        new BackendOptions(options.DataFolder, options.Port) { OwnerKey = ownerKey }
                    )
                    .GetAwaiter()
                    .GetResult(),
                ownerKey
            );
        }
        catch (BackendStorageException exception)
        {
            throw new EmbeddedBackendException(
                ExitCode.SaveUnusable,
                $"Brindor cannot use its save: {exception.Message} Is the game already running?",
                exception
            );
        }
        catch (IOException exception)
        {
            throw new EmbeddedBackendException(
                ExitCode.PortInUse,
                $"Brindor cannot start its backend on port {options.Port} of 127.0.0.1 ({exception.Message.TrimEnd('.')}). Close the program that holds it, or choose another port with --port N.",
                exception
            );
        }
    }

    /// <summary>Stops taking requests, lets the one running finish for a bounded time, and closes the save.</summary>
    public void Dispose()
    {
        if (_stopped)
        {
            return;
        }
        _stopped = true;
        using (var wait = new CancellationTokenSource(StopWait))
        {
            _host.StopAsync(wait.Token).GetAwaiter().GetResult();
        }
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}

/// <summary>The embedded backend did not start; <see cref="Code"/> is the process's exit code.</summary>
public sealed class EmbeddedBackendException(ExitCode code, string message, Exception inner)
    : Exception(message, inner)
{
    public ExitCode Code { get; } = code;
}
