using Brindor.Core.Account.Device;

namespace Brindor.Core.Tests.Account.Support;

/// <summary>A device that always tells the same facts.</summary>
public sealed class FixedDeviceInfo : IDeviceInfoService
{
    public DeviceInfoVO ReadDeviceInfo(bool forceUpdate) =>
        new("Desk 9", "linux", "Linux 6.8", "Brindor/0.1.0");

    public DeviceInfoExtrasVO GetDeviceInfoExtras(bool forceUpdate) =>
        new("Desk Nine", "Acme", "desktop", "TABLET", 1800, "de", "DE", 1f);
}
