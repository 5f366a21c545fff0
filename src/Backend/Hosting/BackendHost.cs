using System.Net;
using Brindor.Backend.Accounts;
using Brindor.Backend.Game;
using Brindor.Backend.Storage;
using Brindor.Backend.Support;
using Brindor.Backend.Zone;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Brindor.Backend.Hosting;

/// <summary>The backend in this process: started on a loopback port over a data folder, stopped with its save closed.</summary>
public sealed partial class BackendHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly BackendStore _store;
    private readonly PlayerZones _zones;
    private readonly DesignScope _design;

    private BackendHost(
        WebApplication app,
        BackendStore store,
        PlayerZones zones,
        DesignScope design,
        Uri address
    )
    {
        _app = app;
        _store = store;
        _zones = zones;
        _design = design;
        Address = address;
    }

    /// <summary>The base address clients call, without a trailing slash in its text form.</summary>
    public Uri Address { get; }

    public string BaseUrl => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>The damage found in the save while serving it, or null; the save is no longer written then.</summary>
    public BackendStorageException? SaveDamage => _store.Damage;

    /// <exception cref="BackendStorageException">The save cannot be opened; it is left as it was.</exception>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<BackendHost> StartAsync(
        BackendOptions options,
        CancellationToken cancellation = default
    )
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.SnapshotInterval, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(options.SessionLifetime, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxStampLead, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxStampLag, TimeSpan.Zero);
        var store = BackendStore.Open(options.DataFolder);
        WebApplication? app = null;
        DesignScope? design = null;
        try
        {
            // Built without defaults: no settings file, variable or argument may add listeners, move them off
            // loopback or change limits. Everything the server needs is set below.
            var builder = WebApplication.CreateEmptyBuilder(
                new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
            );
            builder.WebHost.UseKestrelCore();
            builder.Services.AddRoutingCore();
            // The program that hosts the backend decides what its signals do.
            builder.Services.AddSingleton<IHostLifetime, HostedLifetime>();
            if (options.Listener is { } listener)
                builder.WebHost.UseSockets(sockets =>
                    sockets.CreateBoundListenSocket = _ => listener
                );
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(
                    IPAddress.Loopback,
                    options.Listener?.LocalEndPoint is IPEndPoint held ? held.Port : options.Port
                );
                kestrel.Limits.MaxRequestBodySize = options.MaxRequestBytes;
                kestrel.AddServerHeader = false;
            });
            app = builder.Build();
            // Only the rules read the catalogue: the save and the server are made first.
            design = new DesignScope(options.Design);
            var backend = new BackendContext(store, options);
            app.Use(design.Serve);
            app.Use(StorageFaultGate.Run);
            app.Use(SessionGate.Create(backend));
            AccountEndpoints.Map(app, backend);
            GameEndpoints.Map(app, backend);
            if (options.ServesTemplates)
                TemplateEndpoints.Map(app, backend);
            SupportEndpoints.Map(app, backend);
            await app.StartAsync(cancellation).ConfigureAwait(false);
            var bound = app
                .Services.GetRequiredService<IServer>()
                .Features.Get<IServerAddressesFeature>()!
                .Addresses.Single();
            var address = new Uri(bound);
            backend.BaseUrl = address.GetLeftPart(UriPartial.Authority);
            return new BackendHost(app, store, backend.Zones, design, address);
        }
        catch
        {
            if (app is not null)
            {
                await app.DisposeAsync().ConfigureAwait(false);
            }
            design?.Dispose();
            store.Dispose();
            throw;
        }
    }

    /// <summary>Stops taking requests, lets running ones and the snapshots they started finish, then closes the save.</summary>
    public async Task StopAsync(CancellationToken cancellation = default)
    {
        await _app.StopAsync(cancellation).ConfigureAwait(false);
        _zones.Finish();
        _store.Dispose();
        _design.Dispose();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
