using System.Globalization;
using Brindor.Design.Catalogue;
using Newtonsoft.Json;

namespace Brindor.Design.Texts;

/// <summary>Writes the name table of an enumeration: one JSON object from member name to its 32-bit value.</summary>
/// <remarks>
/// Written by hand rather than with the game's serializer settings, whose camel-case naming would also rename
/// the dictionary keys, and the names are the table's content.
/// </remarks>
public static class NameTableWriter
{
    private const int Indentation = 4;

    public static string Write(Type enumType)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (
            var json = new JsonTextWriter(text)
            {
                Formatting = Formatting.Indented,
                Indentation = Indentation,
            }
        )
        {
            json.WriteStartObject();
            foreach (var (name, value) in EnumMembers.Of(enumType))
            {
                json.WritePropertyName(name);
                json.WriteValue(value);
            }
            json.WriteEndObject();
        }
        return text.ToString();
    }

    /// <summary>The text asset of an enumeration's table, named <see cref="GameDesignTextNames.NameTablePrefix"/> plus the table's name.</summary>
    public static GameDesignText Table(Type enumType, string tableName) =>
        new(GameDesignTextNames.NameTablePrefix + tableName, Write(enumType));
}
