using System.Text.Json.Serialization;

namespace Brindor.Backend.Support;

/// <summary>What the settings screen sends when the player asks for help.</summary>
internal sealed record SupportUrlRequest(
    string? ClientVersion,
    string? Locale,
    string? OperatingSystemName
);

/// <summary>The pages the game opens for help and for your data; the member names are the client's.</summary>
internal sealed record SupportUrlResponse(
    string Error,
    string Link,
    [property: JsonPropertyName("privacy_management")] string PrivacyManagement
);
