using System.Globalization;
using Brindor.Backend.Storage;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>
/// Where the game's own backend listens and the key it lets the player back in with, known before it has
/// started: the game is put together while the backend still starts, and first speaks to it when it logs in.
/// </summary>
/// <param name="Address">The loopback address on the port the player chose.</param>
/// <param name="OwnerKey">Made afresh for each start and known only to this process.</param>
public sealed record BackendPlan(Uri Address, string OwnerKey)
{
    /// <summary>The plan for the backend the options ask this process to run; none when another server is chosen.</summary>
    public static BackendPlan? For(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.RunsOwnBackend
            ? new(
                new Uri(
                    string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{options.Port}")
                ),
                Secrets.NewSecret()
            )
            : null;
    }

    // The key lets anyone on this machine in as the player: it is never printed.
    public override string ToString() =>
        $"{nameof(BackendPlan)} {{ {nameof(Address)} = {Address} }}";
}
