using System.Security.Cryptography;
using Brindor.Backend.Storage;
using Brindor.Backend.Zone;
using Brindor.Backend.Zone.Stamps;

namespace Brindor.Backend.Hosting;

/// <summary>What every endpoint shares: the save, the players' zones, the clock and the address sessions are sent to.</summary>
internal sealed class BackendContext(BackendStore store, BackendOptions options)
{
    public BackendStore Store { get; } = store;

    public PlayerZones Zones { get; } =
        new(
            store,
            options.Design,
            options.SnapshotInterval,
            new StampLimits(options.MaxStampLead, options.MaxStampLag),
            options.Time
        );

    public TimeSpan SessionLifetime { get; } = options.SessionLifetime;

    public RegistrationLimit Registrations { get; } = options.Registrations;

    public DateTime Now => options.Time.GetUtcNow().UtcDateTime;

    public string BaseUrl { get; set; } = "";

    public Action<Protocol.ReqDataTrackingEvent>? TrackingEvents { get; } = options.TrackingEvents;

    /// <summary>Whether <paramref name="key"/> is the key of the process that runs this backend.</summary>
    public bool IsOwnerKey(string? key) =>
        options.OwnerKey is { Length: > 0 } owner
        && key is not null
        && CryptographicOperations.FixedTimeEquals(Secrets.Hash(owner), Secrets.Hash(key));

    /// <summary>Sessions opened before this have expired.</summary>
    public DateTime SessionsValidSince => Now - SessionLifetime;
}
