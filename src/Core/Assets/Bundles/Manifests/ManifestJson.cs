using System.Text.Json;

namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>The JSON form of the manifests: one member per field, by its name; missing members stay empty.</summary>
public static class ManifestJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
    };

    public static string Write<T>(T manifest) => JsonSerializer.Serialize(manifest, Options);

    /// <summary>The record in <paramref name="json"/>, or the empty record when the text is not one.</summary>
    public static T Read<T>(string? json)
        where T : struct
    {
        if (string.IsNullOrWhiteSpace(json))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
