using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindor.Core.Payment.Records;

/// <summary>
/// The records' JSON form, spoken both ways with the store bridge: public fields under their exact names,
/// enumerations as numbers, an absent text written as "". Reading ignores unknown members, leaves absent ones
/// empty and reads "" as an absent text, so a record survives the round trip equal to itself.
/// </summary>
public static class PaymentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new TextConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record read from <paramref name="text"/>; text that is not JSON of the record throws.</summary>
    public static T Read<T>(string? text)
        where T : new() =>
        string.IsNullOrEmpty(text)
            ? new T()
            : JsonSerializer.Deserialize<T>(text, Options) ?? new T();

    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => reader.TokenType == JsonTokenType.Null ? null : NullIfEmpty(reader.GetString());

        public override void Write(
            Utf8JsonWriter writer,
            string? value,
            JsonSerializerOptions options
        ) => writer.WriteStringValue(value ?? "");

        private static string? NullIfEmpty(string? text) =>
            string.IsNullOrEmpty(text) ? null : text;
    }
}

/// <summary>A record that writes itself in the bridge's JSON form.</summary>
public interface IToJson
{
    string ToJson();
}
