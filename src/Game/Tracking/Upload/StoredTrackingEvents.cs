using Brindor.Game.Tracking.Events;
using Newtonsoft.Json.Linq;

namespace Brindor.Game.Tracking.Upload;

/// <summary>
/// Gives reloaded events the value types they were sent with: plain JSON reads whole numbers as 64-bit and
/// tables as its own objects, which the tracking request would send as nothing.
/// </summary>
internal static class StoredTrackingEvents
{
    public static TrackingEvent Rebuild(TrackingEvent stored)
    {
        var rebuilt = stored;
        rebuilt.EventName ??= "";
        rebuilt.Payload = RebuildTable(stored.Payload);
        rebuilt.Context = RebuildTable(stored.Context);
        return rebuilt;
    }

    private static Dictionary<string, object?> RebuildTable(IDictionary<string, object?>? table) =>
        table is null
            ? []
            : table.ToDictionary(entry => entry.Key, entry => RebuildValue(entry.Value));

    private static object? RebuildValue(object? value) =>
        value switch
        {
            JObject nested => nested
                .Properties()
                .ToDictionary(property => property.Name, property => RebuildValue(property.Value)),
            JArray list => list.Select(RebuildValue).ToList(),
            JValue plain => RebuildValue(plain.Value),
            long whole when whole is >= int.MinValue and <= int.MaxValue => (int)whole,
            long whole => (double)whole,
            _ => value,
        };
}
