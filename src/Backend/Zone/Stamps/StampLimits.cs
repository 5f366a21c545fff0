namespace Brindor.Backend.Zone.Stamps;

/// <summary>
/// How far an action's stamp may stray from its account's time: <paramref name="Lead"/> ahead of it, for the
/// drift of the game's clock, and <paramref name="Lag"/> behind it, for an upload held back by a lost connection.
/// </summary>
public sealed record StampLimits(TimeSpan Lead, TimeSpan Lag);
