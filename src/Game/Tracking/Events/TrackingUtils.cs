/*
 * Builds the parts that tracking events share: the context tables and the dictionary form of
 * items. An emitter starts from an empty table, calls either the real or the mock zone method, and
 * then EnrichWithDeviceInfo; zone and device keys don't overlap, so these two steps can run in
 * either order. Entries go in with Add, so repeating a step on one table, or using both zone
 * methods, throws. The class holds only constants, and the values are read anew on each call.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using Brindor.Game.Device;
using Brindor.Game.Network.Gateway;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Tracking.Events;

/// <summary>Fills the standard context of analytics events and writes items in their analytics form.</summary>
public static class TrackingUtils
{
    /// <summary>
    /// T and Z are printed as plain letters and nothing is converted, so the Z is true only for a
    /// time already in UTC. Fractions of a second are cut off.
    /// </summary>
    public const string DateFormat = "yyyy-MM-ddTHH:mm:ssZ";
    public const string ConnectionTypeWifi = "wlan";
    public const string ConnectionTypeMobile = "wwan";
    public const string ConnectionTypeNone = "none";
    public const string CreationTimeKey = "created_at";
    public const string TotalXpKey = "total_xp";
    public const string LevelKey = "level";
    public const string PremiumPointsKey = "premium_points";
    public const string ItemsKey = "items_storage";
    public const string MapStageKey = "current_map_stage";
    public const string MaxMapStageKey = "max_map_stage";
    public const string EnergyKey = "energy";
    public const string ListNameKey = "name";
    public const string ListAmountKey = "amount";
    public const string ListCategoryKey = "category";
    public const string NetworkTypeKey = "network_type";
    public const string DeviceModelKey = "device_model";
    public const string GameVersionKey = "game_version";

    /// <summary>The player's situation at <paramref name="time"/>; a key already present is an error.</summary>
    public static void EnrichWithZoneContextInfo(
        Dictionary<string, object?> map,
        DateTime time,
        IZoneStageDataProvider stage,
        IZonePlayerInfo player
    )
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(player);
        // The eight keys from here to the energy entry must match those of the mock method, so
        // that events with and without a zone have the same shape.
        map.Add(CreationTimeKey, FormatTime(time));
        map.Add(TotalXpKey, player.LevelXp.GetCompleteXp());
        map.Add(LevelKey, player.LevelXp.Level);
        map.Add(PremiumPointsKey, player.HardCurrency.GetAmount());
        // Items with a value of 0 are left out, so a missing item means none in stock. ToList
        // fixes the list now, so later storage changes don't alter the event.
        map.Add(
            ItemsKey,
            player
                .Storage.GetAllStorageItems()
                .Where(item => item.Value != 0)
                .Select(item => (object?)ZoneIntDataToTrackingFormatWithStorage(item, stage))
                .ToList()
        );
        map.Add(MapStageKey, StageText(stage.Location.CurrentStage.Key));
        map.Add(MaxMapStageKey, StageText(stage.Location.MaxProgressionStage.Key));
        // Energy is the one player value asked for at the given time; the others are the current
        // ones.
        map.Add(EnergyKey, player.Energy.GetCurrentEnergy(time));
    }

    /// <summary>The same keys as the zone context, for events made while no zone runs: only the time has a value.</summary>
    public static void EnrichWithMockZoneContextInfo(Dictionary<string, object?> map, DateTime time)
    {
        // A context key added to the zone method has to be added to the list below too, or events
        // without a zone would lack it.
        ArgumentNullException.ThrowIfNull(map);
        map.Add(CreationTimeKey, FormatTime(time));
        foreach (
            var key in new[]
            {
                TotalXpKey,
                LevelKey,
                PremiumPointsKey,
                ItemsKey,
                MapStageKey,
                MaxMapStageKey,
                EnergyKey,
            }
        )
            map.Add(key, null);
    }

    /// <summary>
    /// Needs no zone, so it serves both the real and the mock context. The network type is looked
    /// up on each call and can change from event to event.
    /// </summary>
    public static void EnrichWithDeviceInfo(Dictionary<string, object?> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        map.Add(NetworkTypeKey, GetNetworkType());
        map.Add(DeviceModelKey, new DeviceInfoDesktop().GetDeviceModelIdentifier());
        map.Add(GameVersionKey, BackendAPI.ClientVersion);
    }

    /// <summary>
    /// Returns a new table each time, so a caller may add entries, as the storage variant does with
    /// the category.
    /// </summary>
    public static Dictionary<string, object?> ZoneIntDataToTrackingFormat(ZoneIntData item) =>
        new() { [ListNameKey] = GameEnum.GetName(item.ZoneType), [ListAmountKey] = item.Value };

    /// <summary>With the name of the storage that holds the item; the zero key's name when none does.</summary>
    public static Dictionary<string, object?> ZoneIntDataToTrackingFormatWithStorage(
        ZoneIntData item,
        IZoneStageDataProvider stage
    )
    {
        ArgumentNullException.ThrowIfNull(stage);
        var entry = ZoneIntDataToTrackingFormat(item);
        entry[ListCategoryKey] = GameEnum.GetName(stage.Storage.GetStorageForItem(item.ZoneType));
        return entry;
    }

    /// <summary>
    /// "wlan" when an up, non-loopback wireless or wired interface is there, "wwan" for a carrier link, else "none".
    /// </summary>
    public static string GetNetworkType()
    {
        // A failed query of the interfaces counts as no connection, so the event can still be
        // sent. Other exception types pass through to the caller.
        try
        {
            var up = NetworkInterface
                .GetAllNetworkInterfaces()
                .Where(adapter =>
                    adapter.OperationalStatus == OperationalStatus.Up
                    && adapter.NetworkInterfaceType
                        is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                )
                .ToList();
            // One interface that isn't a carrier link is enough: Ethernet and Ppp together give
            // "wlan", Ppp alone gives "wwan", and only loopback gives "none" because it was
            // filtered out above.
            if (up.Any(adapter => !IsCarrier(adapter.NetworkInterfaceType)))
                return ConnectionTypeWifi;
            return up.Count > 0 ? ConnectionTypeMobile : ConnectionTypeNone;
        }
        catch (NetworkInformationException)
        {
            return ConnectionTypeNone;
        }
    }

    /// <summary>
    /// The invariant culture keeps the colons and the calendar fixed; with the player's culture,
    /// the separator or the year could differ.
    /// </summary>
    public static string FormatTime(DateTime time) =>
        time.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Types not listed here, such as Ethernet, count as "wlan" in GetNetworkType.
    /// </summary>
    private static bool IsCarrier(NetworkInterfaceType type) =>
        type
            is NetworkInterfaceType.Wwanpp
                or NetworkInterfaceType.Wwanpp2
                or NetworkInterfaceType.Ppp;

    /// <summary>
    /// Stage keys are sent as text, so stage 3 becomes "3" in both stage entries.
    /// </summary>
    private static string StageText(int key) => key.ToString(CultureInfo.InvariantCulture);
}
