namespace Brindor.Backend.Storage;

/// <summary>The save holds as many new accounts as its <see cref="RegistrationLimit"/> lets it; nothing was kept.</summary>
public sealed class RegistrationLimitException(string message) : Exception(message);
