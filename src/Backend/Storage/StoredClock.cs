namespace Brindor.Backend.Storage;

/// <summary>An account's newest logged action (null when it has none) and the account's time when it arrived.</summary>
public sealed record StoredClock(string? LastActionJson, DateTime LastArrival);
