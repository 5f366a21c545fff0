namespace Brindor.Core.Account.Device;

/// <summary>Further device facts: its name and maker, its screen and its language.</summary>
public sealed record DeviceInfoExtrasVO(
    string HumanReadableDeviceName,
    string DeviceBrand,
    string Platform,
    string DeviceTypeBaseOnPixelDensity,
    int PixelDensity,
    string OsLanguage,
    string OsCountryCode,
    float ScreenScaleFactor
);
