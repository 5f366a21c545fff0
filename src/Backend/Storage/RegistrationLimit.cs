namespace Brindor.Backend.Storage;

/// <summary>How many guest accounts a save takes: at most <paramref name="InWindow"/> made within <paramref name="Window"/>, and <paramref name="InAll"/> in all.</summary>
public sealed record RegistrationLimit(int InWindow, TimeSpan Window, int InAll);

/// <summary>The save holds as many new accounts as its <see cref="RegistrationLimit"/> lets it; nothing was kept.</summary>
public sealed class RegistrationLimitException(string message) : Exception(message);
