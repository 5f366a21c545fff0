using Brindor.Core.Account.Device;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Device;

/// <summary>The device facts as a game service; each start reads the device afresh.</summary>
public sealed class DeviceInfoServiceWrapper
    : BaseService<DeviceInfoServiceState>,
        IDeviceInfoService
{
    /// <summary>The window's screen; set by the host before the service starts.</summary>
    public Func<DeviceScreen> Screen { get; set; } = () => default;

    public DeviceInfoVO ReadDeviceInfo(bool forceUpdate) =>
        State.Service!.ReadDeviceInfo(forceUpdate);

    public DeviceInfoExtrasVO GetDeviceInfoExtras(bool forceUpdate) =>
        State.Service!.GetDeviceInfoExtras(forceUpdate);

    protected override void StartService() =>
        State.Service = new DeviceInfoService(
            new DeviceInfoDesktop(Screen, SystemLocale.FromEnvironment)
        );
}

/// <summary>The running device information service.</summary>
public sealed class DeviceInfoServiceState : IServiceData
{
    public DeviceInfoService? Service { get; set; }
}
