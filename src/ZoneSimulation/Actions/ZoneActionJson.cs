using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>The upload form of actions: one object tagged with its type, members in their declared order.</summary>
/// <remarks>
/// Reading resolves type tags only against the action types and the records they hold, so a foreign tag in text
/// from outside is refused instead of built.
/// </remarks>
public static class ZoneActionJson
{
    /// <summary>Every type a tag in an action's text may name.</summary>
    public static IReadOnlyList<Type> JsonTypes { get; } =
    [
        .. ZoneActionTypes.All,
        typeof(EntityId),
        typeof(EntityReference),
        typeof(ZoneIntData),
        typeof(Cell),
        typeof(ZoneLocationState),
        typeof(ZoneTypeEntityTouple),
        typeof(ZoneRandomState),
        typeof(ZoneBattleSquadCasualty),
    ];

    /// <summary>Lets the typed reader build the action types; repeating it is harmless.</summary>
    public static void AllowInJson() => BrindorJsonConvert.Binder.Allow(JsonTypes);

    public static string Write(IZoneAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return BrindorJsonConvert.SerializeObjectWithType(action);
    }

    /// <summary>Reads one action; any text that is not a known action fails with a clear error.</summary>
    /// <remarks>
    /// Its stamp is read as UTC whatever the machine's zone: one with an offset is taken at the instant it names, and
    /// one without any as UTC, the zone the game stamps in. Read in the machine's zone, one save would replay to other
    /// times after the machine's zone changed.
    /// </remarks>
    public static IZoneAction Read(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // The binder is shared by the process and a host may have reset it since.
        if (!BrindorJsonConvert.Binder.IsAllowed(typeof(ZoneCollectAction)))
        {
            AllowInJson();
        }
        try
        {
            using var text = new StringReader(json);
            using var reader = new JsonTextReader(text)
            {
                DateTimeZoneHandling = DateTimeZoneHandling.Utc,
            };
            return BrindorJsonConvert.TypeNameSerializer.Deserialize<IZoneAction>(reader)
                ?? throw new ZoneSimulationException("The text holds no zone action");
        }
        catch (JsonException exception)
        {
            throw new ZoneSimulationException(
                "The text is no zone action: " + exception.Message,
                exception
            );
        }
        catch (InvalidCastException exception)
        {
            throw new ZoneSimulationException(
                "The text is no zone action: " + exception.Message,
                exception
            );
        }
    }
}
