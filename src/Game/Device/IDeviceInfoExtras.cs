namespace Brindor.Game.Device;

/// <summary>The facts of <see cref="Core.Account.Device.DeviceInfoExtrasVO"/>, as the platform tells them.</summary>
public interface IDeviceInfoExtras
{
    string GetHumanReadableDeviceName();

    string GetDeviceBrand();

    string GetPlatformString();

    string GetDeviceTypeBasedOnPixelDensity();

    int GetPixelDensity();

    string GetOsLanguage();

    string GetOsCountryCode();

    float GetScreenScaleFactor();
}
