using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>One batch of the upload queue. Two items are the same when they hold the very same list.</summary>
public readonly struct ZoneActionQueueItem : IEquatable<ZoneActionQueueItem>
{
    public ZoneActionQueueItem(List<IZoneAction> actions, string idempotencyKey)
    {
        Actions = actions ?? throw new ArgumentNullException(nameof(actions));
        ArgumentException.ThrowIfNullOrEmpty(idempotencyKey);
        IdempotencyKey = idempotencyKey;
    }

    public List<IZoneAction> Actions { get; }

    /// <summary>Made once per batch and sent with every attempt, so the backend applies a resent batch once.</summary>
    public string IdempotencyKey { get; }

    public bool Equals(ZoneActionQueueItem other) => ReferenceEquals(Actions, other.Actions);

    public override bool Equals(object? obj) => obj is ZoneActionQueueItem other && Equals(other);

    public override int GetHashCode() =>
        Actions is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Actions);

    public static bool operator ==(ZoneActionQueueItem left, ZoneActionQueueItem right) =>
        left.Equals(right);

    public static bool operator !=(ZoneActionQueueItem left, ZoneActionQueueItem right) =>
        !left.Equals(right);
}
