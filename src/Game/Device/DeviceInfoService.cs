/*
 * Gathers device facts into two records, each cached in its own field. ReadDeviceInfo asks the
 * native source and GetDeviceInfoExtras the extras source, so forcing one record leaves the other
 * as it was. The shorter constructors end in the one that takes both sources and checks them for
 * null.
 */
using Brindor.Core.Account.Device;

namespace Brindor.Game.Device;

/// <summary>Reads the two device records from the platform once and hands out the same records until forced.</summary>
public sealed class DeviceInfoService : IDeviceInfoService
{
    private readonly IDeviceInfoNative _deviceInfoNative;
    private readonly IDeviceInfoExtras _deviceInfoExtras;
    /// <summary>
    /// Null until the first read; a forced read replaces the record.
    /// </summary>
    private DeviceInfoVO? _cachedDeviceInfoVo;
    private DeviceInfoExtrasVO? _cachedDeviceInfoExtrasVo;

    /// <summary>Asks this desktop.</summary>
    public DeviceInfoService()
        : this(new DeviceInfoDesktop()) { }

    /// <summary>
    /// One desktop object answers for both sources; a null one is refused by the constructor called
    /// here.
    /// </summary>
    public DeviceInfoService(DeviceInfoDesktop device)
        : this(device, device) { }

    public DeviceInfoService(IDeviceInfoNative deviceInfoNative, IDeviceInfoExtras deviceInfoExtras)
    {
        _deviceInfoNative =
            deviceInfoNative ?? throw new ArgumentNullException(nameof(deviceInfoNative));
        _deviceInfoExtras =
            deviceInfoExtras ?? throw new ArgumentNullException(nameof(deviceInfoExtras));
    }

    public DeviceInfoVO ReadDeviceInfo(bool forceUpdate)
    {
        if (_cachedDeviceInfoVo is not null && !forceUpdate)
            return _cachedDeviceInfoVo;
        var userAgent = _deviceInfoNative.GetUserAgent();
        var model = _deviceInfoNative.GetDeviceModelIdentifier();
        var osType = _deviceInfoNative.GetDeviceOsType();
        var osVersion = _deviceInfoNative.GetDeviceOsVersion();
        // Stored only after all four reads have returned, so an exception leaves the earlier
        // record in place. The arguments are all strings and not in the order read above, so a
        // swap would still compile.
        return _cachedDeviceInfoVo = new DeviceInfoVO(model, osType, osVersion, userAgent);
    }

    public DeviceInfoExtrasVO GetDeviceInfoExtras(bool forceUpdate)
    {
        // A desktop device names itself "" while no device list is loaded; a record read then
        // keeps that empty name until a forced read.
        if (_cachedDeviceInfoExtrasVo is not null && !forceUpdate)
            return _cachedDeviceInfoExtrasVo;
        var extras = _deviceInfoExtras;
        var name = extras.GetHumanReadableDeviceName();
        var brand = extras.GetDeviceBrand();
        var platform = extras.GetPlatformString();
        var deviceType = extras.GetDeviceTypeBasedOnPixelDensity();
        var density = extras.GetPixelDensity();
        var language = extras.GetOsLanguage();
        var country = extras.GetOsCountryCode();
        var scale = extras.GetScreenScaleFactor();
        return _cachedDeviceInfoExtrasVo = new DeviceInfoExtrasVO(
            name,
            brand,
            platform,
            deviceType,
            density,
            language,
            country,
            scale
        );
    }
}
