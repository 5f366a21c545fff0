using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindor.Core.Account.Json;

/// <summary>
/// Plain records as compact JSON, the form the account server and the sign-in plugin speak: public fields under
/// their declared names in declaration order, a missing text written as "", enumerations as numbers. On reading,
/// names match exactly, unknown members are ignored and absent ones keep their defaults.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new TextConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(
            RecordJsonShapes.Default,
            new DefaultJsonTypeInfoResolver()
        ),
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record read from <paramref name="text"/>; malformed text is an error.</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>False for no text, malformed text or a JSON null; the record otherwise.</summary>
    public static bool TryFromJson<T>(string? text, [NotNullWhen(true)] out T? record)
        where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            record = FromJson<T>(text);
        }
        catch (JsonException)
        {
            return false;
        }
        return record is not null;
    }

    /// <summary>Writes a missing text as "", as the records' peers expect.</summary>
    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => reader.TokenType == JsonTokenType.Null ? null : reader.GetString();

        public override void Write(
            Utf8JsonWriter writer,
            string? value,
            JsonSerializerOptions options
        ) => writer.WriteStringValue(value ?? "");
    }
}
