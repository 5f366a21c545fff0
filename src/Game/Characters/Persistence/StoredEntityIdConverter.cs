/*
 * Converts an entity id to and from a JSON object of two numbers: writing emits the fields by
 * hand, while reading fills a private record of the same shape and turns that into the id.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Persistence;

/// <summary>Stores an entity id as its two fields, "Id" and "Key".</summary>
internal sealed class StoredEntityIdConverter : JsonConverter<EntityId>
{
    public override EntityId Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    ) => JsonSerializer.Deserialize<Stored>(ref reader, options).ToEntityId();

    public override void Write(Utf8JsonWriter writer, EntityId value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        writer.WriteNumber(nameof(Stored.Id), value.Id);
        writer.WriteNumber(nameof(Stored.Key), value.Key);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Write takes its property names from these members, so renaming one changes the stored
    /// format.
    /// </summary>
    private readonly record struct Stored(uint Id, int Key)
    {
        public EntityId ToEntityId() => new(Id) { Key = Key };
    }
}
