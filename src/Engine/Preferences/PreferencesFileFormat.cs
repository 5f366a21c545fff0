/*
 * Turns the preferences dictionary into UTF-8 JSON and back. Write goes over the values once per
 * type, so an entry's runtime type picks its section; Read uses the section name to restore that
 * type, which keeps an int 1 and a float 1 apart. Read fills the dictionary as it goes, so after a
 * DamagedException it may hold part of the entries, and the caller has to clear it.
 */
using System.Globalization;
using System.Text.Json;

namespace Brindor.Engine.Preferences;

/// <summary>The preferences file: a JSON object with the maps "ints", "floats" and "strings" from key to value.</summary>
internal static class PreferencesFileFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The writer buffers, so it has to be disposed, and thereby flushed, before the bytes are
        // copied out.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteMap<int>(writer, Ints, values, static (w, k, v) => w.WriteNumber(k, v));
            WriteMap<float>(writer, Floats, values, WriteFloat);
            WriteMap<string>(writer, Strings, values, static (w, k, v) => w.WriteString(k, v));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills <paramref name="into"/>; throws <see cref="DamagedException"/> when the text is not such a file.</summary>
    public static void Read(string text, IDictionary<string, object> into)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new DamagedException("not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not (Ints or Floats or Strings))
                    throw new DamagedException($"unknown section \"{section.Name}\"");
                if (section.Value.ValueKind != JsonValueKind.Object)
                    throw new DamagedException($"\"{section.Name}\" is not an object");
                foreach (var entry in section.Value.EnumerateObject())
                {
                    // The arms share no common type, so each value is boxed as its own type and an
                    // int stays an int for GetInt. A key met twice keeps the last value.
                    into[entry.Name] = section.Name switch
                    {
                        Ints => entry.Value.GetInt32(),
                        Floats => ReadFloat(entry.Value),
                        _ => entry.Value.GetString()
                            ?? throw new DamagedException($"\"{entry.Name}\" is null"),
                    };
                }
            }
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Callers get one exception type: empty or broken JSON, a value of the wrong kind and
            // a number such as 1.5 under "ints" all end here. A DamagedException thrown above does
            // not match the filter and passes unchanged.
            throw new DamagedException(exception.Message);
        }
    }

    private static void WriteMap<T>(
        Utf8JsonWriter writer,
        string name,
        IReadOnlyDictionary<string, object> values,
        Action<Utf8JsonWriter, string, T> write
    )
    {
        writer.WriteStartObject(name);
        // Sorted keys give the same text for the same values, whatever order they were set in.
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (value is T typed)
                write(writer, key, typed);
        }
        writer.WriteEndObject();
    }

    // JSON numbers have no NaN or infinities; those go as text.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(key, value);
        else
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Text is how NaN and the infinities were written; a string that is no number throws
    /// FormatException, which Read reports as damage.
    /// </summary>
    private static float ReadFloat(JsonElement element) =>
        element.ValueKind == JsonValueKind.String
            ? float.Parse(element.GetString()!, CultureInfo.InvariantCulture)
            : element.GetSingle();

    /// <summary>The file cannot be read as preferences.</summary>
    public sealed class DamagedException(string message) : Exception(message);
}
