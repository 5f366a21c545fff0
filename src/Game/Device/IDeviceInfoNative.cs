namespace Brindor.Game.Device;

/// <summary>The facts of <see cref="Core.Account.Device.DeviceInfoVO"/>, as the platform tells them.</summary>
public interface IDeviceInfoNative
{
    string GetUserAgent();

    string GetDeviceModelIdentifier();

    string GetDeviceOsVersion();

    string GetDeviceOsType();
}
