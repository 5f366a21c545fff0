namespace Brindor.Backend.Storage;

/// <summary>What a player's request for help tells about the game it came from.</summary>
public sealed record SupportRequest(string ClientVersion, string Locale, string OperatingSystem);
