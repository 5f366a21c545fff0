namespace Brindor.Backend.Storage;

/// <summary>How many guest accounts a save takes: at most <paramref name="InWindow"/> made within <paramref name="Window"/>, and <paramref name="InAll"/> in all.</summary>
public sealed record RegistrationLimit(int InWindow, TimeSpan Window, int InAll);
