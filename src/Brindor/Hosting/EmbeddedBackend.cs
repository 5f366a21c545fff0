using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Engine.Diagnostics;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>The game's own backend, run in this process on a loopback port with its save in the data folder.</summary>
public sealed class EmbeddedBackend : IDisposable
{
    // Long enough for the upload in flight to be stored; the save is whole whenever the wait ends.
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly BackendHost _host;
    private readonly LaunchOptions _options;
    private bool _stopped;

    private EmbeddedBackend(BackendHost host, LaunchOptions options, string ownerKey)
    {
        _host = host;
        _options = options;
        OwnerKey = ownerKey;
    }

    /// <summary>The address the game logs in at.</summary>
    public Uri Address => _host.Address;

    /// <summary>Made afresh for each start and known only to this process: it lets the player back in without their token.</summary>
    public string OwnerKey { get; }

    /// <summary>Starts the backend unless the player chose another server instead.</summary>
    /// <exception cref="StartupFailureException">It cannot start; the failure says why and what the player can do.</exception>
    public static EmbeddedBackend? StartUnlessServerChosen(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.RunsOwnBackend)
        {
            return null;
        }
        var ownerKey = Secrets.NewSecret();
        try
        {
            var host = BackendHost
                .StartAsync(
                    new BackendOptions(options.DataFolder, options.Port) { OwnerKey = ownerKey }
                )
                .GetAwaiter()
                .GetResult();
            StartupTimeline.Mark("backend started");
            return new EmbeddedBackend(host, options, ownerKey);
        }
        catch (BackendStorageException exception)
        {
            throw new StartupFailureException(SaveFailures.Of(exception, options), exception);
        }
        catch (IOException exception)
        {
            throw new StartupFailureException(
                SaveFailures.PortInUse(options, exception),
                exception
            );
        }
    }

    /// <summary>
    /// Lets the backend do what the first login would wait for, beside the game's first frames: started
    /// earlier, it slows putting the game together by about as much as it saves.
    /// </summary>
    public void WarmUp() =>
        _ = _host
            .WarmUpAsync()
            .ContinueWith(_ => StartupTimeline.Mark("backend warmed"), TaskScheduler.Default);

    /// <summary>Ends the run once the save turns out damaged in play, as a damaged save ends the start.</summary>
    /// <exception cref="StartupFailureException">The backend found damage in the save's rows.</exception>
    public void ThrowIfSaveDamaged()
    {
        if (_host.SaveDamage is { } damage)
            throw new StartupFailureException(SaveFailures.Of(damage, _options), damage);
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
