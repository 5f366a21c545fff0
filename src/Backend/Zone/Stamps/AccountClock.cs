namespace Brindor.Backend.Zone.Stamps;

/// <summary>One account's time as the backend keeps it between actions.</summary>
internal sealed class AccountClock
{
    /// <summary>The account's time less this backend's; above zero only when this backend started on a clock set back.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>The latest stamp accepted: no later action may be stamped much before it.</summary>
    public DateTime LatestStamp { get; set; } = DateTime.MinValue;

    /// <summary>
    /// The latest account time this backend saw, at an accepted action or a start, by its own clock and never by a
    /// stamp: the account's time never goes back behind it.
    /// </summary>
    public DateTime Reached { get; set; } = DateTime.MinValue;
}
