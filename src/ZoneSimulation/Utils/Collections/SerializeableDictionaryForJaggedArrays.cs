using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Utils.Collections;

/// <summary>A map from key to an array of elements that JSON can hold whatever the key type.</summary>
/// <remarks>
/// JSON object keys are texts, which ids and records are not, so the map is written as an array of entries
/// <c>{"key": ..., "values": [...]}</c> in the map's order. Reading refuses a key listed twice.
/// </remarks>
[JsonConverter(typeof(JaggedArraysJsonConverter))]
public class SerializeableDictionaryForJaggedArrays<TKey, TElement> : IJaggedArraysJson
    where TKey : notnull
{
    public Dictionary<TKey, TElement[]> Dictionary { get; set; } = [];

    void IJaggedArraysJson.Write(JsonWriter writer, JsonSerializer serializer)
    {
        var entries = new List<Entry>(Dictionary.Count);
        foreach (var (key, values) in Dictionary)
        {
            entries.Add(new Entry { Key = key, Values = values });
        }
        serializer.Serialize(writer, entries);
    }

    void IJaggedArraysJson.Read(JsonReader reader, JsonSerializer serializer)
    {
        var entries = serializer.Deserialize<List<Entry>>(reader) ?? [];
        var read = new Dictionary<TKey, TElement[]>(entries.Count);
        foreach (var entry in entries)
        {
            if (!read.TryAdd(entry.Key, entry.Values ?? []))
            {
                throw new JsonSerializationException(
                    $"{GetType().Name} lists the key {entry.Key} twice"
                );
            }
        }
        Dictionary = read;
    }

    /// <summary>One key with its array, as written to JSON.</summary>
    public sealed class Entry
    {
        public TKey Key { get; set; } = default!;

        public TElement[] Values { get; set; } = [];
    }
}

/// <summary>Lets the one converter read and write every closed map type.</summary>
public interface IJaggedArraysJson
{
    void Write(JsonWriter writer, JsonSerializer serializer);

    void Read(JsonReader reader, JsonSerializer serializer);
}

/// <summary>Writes a <see cref="SerializeableDictionaryForJaggedArrays{TKey, TElement}"/> as an array of entries.</summary>
public sealed class JaggedArraysJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        typeof(IJaggedArraysJson).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        if (value is IJaggedArraysJson map)
        {
            map.Write(writer, serializer);
        }
        else
        {
            writer.WriteNull();
        }
    }

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        var map = (IJaggedArraysJson)(existingValue ?? Activator.CreateInstance(objectType)!);
        map.Read(reader, serializer);
        return map;
    }
}
