/*
 * Converts between objects and JSON text through two shared serializers, each built once from its
 * settings. The public methods only choose a serializer and a layout; Write and Read do the work
 * with a fresh writer or reader per call. Text written with type names should be read by the
 * WithType methods, since the two configurations differ in member naming and in "$type" handling.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Brindor.Foundation.Serialization;

/// <summary>The game's two JSON configurations: plain for design data and saves, with type names for uploads.</summary>
public static class BrindorJsonConvert
{
    /// <summary>
    /// Only a starting size; the builder grows for longer text.
    /// </summary>
    private const int InitialBufferCapacity = 256;
    private const int DefaultIndentation = 4;

    /// <summary>Camel-case names, case-insensitive reading, unknown members refused, no type names.</summary>
    public static JsonSerializerSettings DefaultSettings { get; } =
        new()
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            ContractResolver = new ReflectionContractResolver(),
        };

    /// <summary>Names as declared and a leading "$type" in every object; only allowed types are read.</summary>
    public static JsonSerializerSettings TypeNamesSettings { get; } =
        new()
        {
            TypeNameHandling = TypeNameHandling.Objects,
            SerializationBinder = new BrindorSerializationBinder(),
            MissingMemberHandling = MissingMemberHandling.Error,
        };

    /// <summary>
    /// Must stay below DefaultSettings, as static initialisers run in textual order. Create copies
    /// the setting values, so assigning a property of DefaultSettings later does not reach this
    /// serializer.
    /// </summary>
    public static JsonSerializer DefaultSerializer { get; } =
        JsonSerializer.Create(DefaultSettings);

    /// <summary>
    /// Holds the same binder object that Binder returns, so a change made to that binder does take
    /// effect here.
    /// </summary>
    public static JsonSerializer TypeNameSerializer { get; } =
        JsonSerializer.Create(TypeNamesSettings);

    /// <summary>The types whose "$type" names a typed read accepts.</summary>
    public static BrindorSerializationBinder Binder =>
        (BrindorSerializationBinder)TypeNamesSettings.SerializationBinder!;

    public static T? DeserializeObject<T>(string json) => (T?)DeserializeObject(json, typeof(T));

    public static object? DeserializeObject(string value, Type type) =>
        Read(value, type, DefaultSerializer);

    public static T? DeserializeObjectWithType<T>(string json) =>
        (T?)DeserializeObjectWithType(json, typeof(T));

    public static object? DeserializeObjectWithType(string value, Type type) =>
        Read(value, type, TypeNameSerializer);

    public static string SerializeObject(object? value, Type? type = null) =>
        Write(value, type, DefaultSerializer, Formatting.None, DefaultIndentation);

    /// <summary>
    /// Needs no declared type, because TypeNameHandling.Objects writes "$type" for the root object
    /// regardless.
    /// </summary>
    public static string SerializeObjectWithType(object? value) =>
        Write(value, null, TypeNameSerializer, Formatting.None, DefaultIndentation);

    /// <summary>Writes plain JSON laid out for reading; the layout applies to this call only.</summary>
    public static string SerializeObject(
        object? value,
        Formatting formatting,
        int indentionWidth = DefaultIndentation
    ) => SerializeObject(value, null, formatting, indentionWidth);

    public static string SerializeObject(
        object? value,
        Type? type,
        Formatting formatting,
        int indentionWidth = DefaultIndentation
    )
    {
        // Zero is allowed and, with indented formatting, gives line breaks without leading spaces.
        ArgumentOutOfRangeException.ThrowIfNegative(indentionWidth);
        return Write(value, type, DefaultSerializer, formatting, indentionWidth);
    }

    private static string Write(
        object? value,
        Type? type,
        JsonSerializer serializer,
        Formatting formatting,
        int indentation
    )
    {
        var buffer = new StringBuilder(InitialBufferCapacity);
        using var textWriter = new StringWriter(buffer, CultureInfo.InvariantCulture);
        // Layout is set on this call's writer, so the shared serializer stays unchanged. The block
        // ends before the buffer is read, so the writer has been closed by then.
        using (
            var jsonWriter = new JsonTextWriter(textWriter)
            {
                Formatting = formatting,
                Indentation = indentation,
            }
        )
        {
            serializer.Serialize(jsonWriter, value, type);
        }
        return buffer.ToString();
    }

    /// <summary>
    /// Serializer errors reach the caller: a member unknown to the target type throws
    /// JsonSerializationException under both configurations. The JSON literal null yields null for
    /// a reference type, hence the nullable result.
    /// </summary>
    private static object? Read(string text, Type type, JsonSerializer serializer)
    {
        using var textReader = new StringReader(text);
        using var jsonReader = new JsonTextReader(textReader);
        return serializer.Deserialize(jsonReader, type);
    }
}
