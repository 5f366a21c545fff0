namespace Brindor.Core.Account.Device;

/// <summary>The device facts as two records, read once and kept until a forced update.</summary>
public interface IDeviceInfoService
{
    DeviceInfoVO ReadDeviceInfo(bool forceUpdate);

    DeviceInfoExtrasVO GetDeviceInfoExtras(bool forceUpdate);
}
