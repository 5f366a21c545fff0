using Newtonsoft.Json;

namespace Brindor.Core.Localization.Data;

/// <summary>
/// Reads a language's text table: one JSON object whose members are keys, each with its text, or with a list of
/// plural forms (one, two, ..., many). Comments and a trailing comma are allowed, so adding a text is one line.
/// </summary>
public static class LocalizationTextReader
{
    /// <exception cref="LocalizationTextException">The text is not such an object, or repeats a key.</exception>
    public static LocalizationDataCollection Read(string text, string source)
    {
        ArgumentNullException.ThrowIfNull(text);
        var collection = new LocalizationDataCollection { Name = source };
        // Texts stay texts: a date-like text must not turn into a date.
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
        };
        try
        {
            ReadTable(reader, collection, source);
        }
        catch (JsonReaderException exception)
        {
            throw new LocalizationTextException(
                $"The texts of {source} cannot be read: {exception.Message}",
                exception
            );
        }
        return collection;
    }

    private static void ReadTable(
        JsonTextReader reader,
        LocalizationDataCollection collection,
        string source
    )
    {
        if (!Next(reader) || reader.TokenType != JsonToken.StartObject)
            throw Fault(reader, source, "must be one object of keys and texts");
        while (Next(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            if (key.Length == 0)
                throw Fault(reader, source, "has an empty key");
            if (collection.ContainsKey(key))
                throw Fault(reader, source, $"has the key \"{key}\" twice");
            var item = new LocalizationDataItem(ReadForms(reader, source, key));
            collection.SetKey(key, ref item);
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw Fault(reader, source, "must be one object of keys and texts");
        if (Next(reader))
            throw Fault(reader, source, "has something after its object");
    }

    private static string[] ReadForms(JsonTextReader reader, string source, string key)
    {
        if (!Next(reader))
            throw Fault(reader, source, $"ends inside the key \"{key}\"");
        if (reader.TokenType == JsonToken.String)
            return [(string)reader.Value!];
        if (reader.TokenType != JsonToken.StartArray)
            throw Fault(reader, source, $"gives \"{key}\" neither a text nor a list of texts");
        var forms = new List<string>();
        while (Next(reader) && reader.TokenType == JsonToken.String)
            forms.Add((string)reader.Value!);
        if (reader.TokenType != JsonToken.EndArray)
            throw Fault(
                reader,
                source,
                $"has something other than a text among the forms of \"{key}\""
            );
        return [.. forms];
    }

    // Comments are allowed in the table and never reach the texts.
    private static bool Next(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return true;
        }
        return false;
    }

    private static LocalizationTextException Fault(
        JsonTextReader reader,
        string source,
        string problem
    ) => new($"The texts of {source} {problem} (line {reader.LineNumber})");
}
