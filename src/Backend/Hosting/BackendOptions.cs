using System.Net;
using Brindor.Backend.Design;
using Brindor.Backend.Storage;
using Brindor.Foundation.Build;
using Brindor.Protocol;

namespace Brindor.Backend.Hosting;

/// <summary>Where the backend keeps its save and the loopback endpoint it listens on (port 0 picks a free one).</summary>
public sealed record BackendOptions(string DataFolder, int Port)
{
    /// <summary>
    /// A socket already listening on loopback, which the server takes over in place of binding
    /// <see cref="Port"/>: its owner held the port until the server started.
    /// </summary>
    public System.Net.Sockets.Socket? Listener { get; init; }

    /// <summary>Largest request body accepted; an action or tracking event is far smaller.</summary>
    public long MaxRequestBytes { get; init; } = 256 * 1024;

    /// <summary>How long a session opened by a login lets its holder in; the game logs in again at every start.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>
    /// After this many actions the player's whole state is stored beside the action, so a restart replays at most
    /// this many; fewer cost start-up time, more cost the odd slow acknowledgement.
    /// </summary>
    public int SnapshotInterval { get; init; } = 500;

    /// <summary>
    /// How far after its account's time an action may be stamped, and how far a stamp may fall behind the latest
    /// one accepted. The game stamps with the time this backend gave it at start-up plus the time run since, so it
    /// is never more than a small drift ahead.
    /// </summary>
    public TimeSpan MaxStampLead { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How far before its account's time an action may be stamped. The game resends an upload for half a minute
    /// after its stamp before it starts again, and starts its clock a little after this backend served the time.
    /// </summary>
    public TimeSpan MaxStampLag { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How many guest accounts the save takes, in an hour and in all. The game makes one for a new save, and again
    /// only if it lost its login; each one grows the save, so a caller making more is refused.
    /// </summary>
    public RegistrationLimit Registrations { get; init; } = new(10, TimeSpan.FromHours(1), 100);

    public IZoneDesign Design { get; init; } = BackendDesign.Shipped;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Where each accepted analytics event goes, on the request's thread; none drops them. The backend keeps none
    /// itself.
    /// </summary>
    public Action<ReqDataTrackingEvent>? TrackingEvents { get; init; }

    /// <summary>
    /// The key of the process that runs this backend for its one player: a login with it reaches the account last
    /// played, for a player whose stored master token is lost. None refuses such logins.
    /// </summary>
    public string? OwnerKey { get; init; }

    /// <summary>
    /// Whether the developer menu's state templates are served. They put any saved state back, spent gems and
    /// all, so only a cheats build serves them; tests of the templates themselves turn them on.
    /// </summary>
    internal bool ServesTemplates { get; init; } = BuildDefines.AreCheatsEnabled;

    /// <summary>Reads an address such as "http://127.0.0.1:5000"; anything but a loopback address is refused.</summary>
    public static BackendOptions FromUrl(string dataFolder, string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
        {
            throw new ArgumentException($"'{url}' is no http address.", nameof(url));
        }
        if (!IPAddress.TryParse(uri.Host, out var address) || !address.Equals(IPAddress.Loopback))
        {
            throw new ArgumentException(
                $"The backend listens on 127.0.0.1 only, not on '{uri.Host}'.",
                nameof(url)
            );
        }
        return new BackendOptions(dataFolder, uri.Port);
    }
}
