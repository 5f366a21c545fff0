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

    private EmbeddedBackend(BackendHost host, LaunchOptions options)
    {
        _host = host;
        _options = options;
    }

    /// <summary>The address the game logs in at.</summary>
    public Uri Address => _host.Address;

    /// <summary>Starts the backend <paramref name="plan"/> describes; none when there is no plan.</summary>
    /// <exception cref="StartupFailureException">It cannot start; the failure says why and what the player can do.</exception>
    public static EmbeddedBackend? StartPlanned(LaunchOptions options, BackendPlan? plan)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (plan is null)
        {
            return null;
        }
        try
        {
            var host = BackendHost
                .StartAsync(
                    new BackendOptions(options.DataFolder, plan.Address.Port)
                    {
                        OwnerKey = plan.OwnerKey,
                        Listener = plan.Listener,
                    }
                )
                .GetAwaiter()
                .GetResult();
            StartupTimeline.Mark("backend started");
            var backend = new EmbeddedBackend(host, options);
            // The game was given the planned address before the backend had bound it.
            if (backend.Address != plan.Address)
            {
                backend.Dispose();
                throw new InvalidOperationException(
                    $"The backend listens at {host.Address}, not at {plan.Address} as planned."
                );
            }
            return backend;
        }
        catch (BackendStorageException exception)
        {
            plan.Listener?.Dispose();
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
