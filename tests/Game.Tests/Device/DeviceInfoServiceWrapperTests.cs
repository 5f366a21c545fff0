using Brindor.Engine.Hosting;
using Brindor.Game.Device;

namespace Brindor.Game.Tests.Device;

/// <summary>
/// Checks that the wrapper refuses reads until started and drops its kept records on a restart.
/// </summary>
public sealed class DeviceInfoServiceWrapperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Each_start_reads_the_device_afresh_with_the_hosts_screen()
    {
        var wrapper = new DeviceInfoServiceWrapper
        {
            Screen = () => new DeviceScreen(1600, 2560, 240),
        };

        var stopped = Assert.Throws<InvalidOperationException>(() => wrapper.ReadDeviceInfo(false));
        Assert.Equal("Service DeviceInfoServiceWrapper is not yet active", stopped.Message);

        wrapper.Start();
        var first = wrapper.GetDeviceInfoExtras(false);
        // From the host's screen: 1600 * 160 / 240 = 1066.67, cut to 1066, and 240 / 96 = 2.5.
        Assert.Equal(
            (1066, "TABLET", 2.5f),
            (first.PixelDensity, first.DeviceTypeBaseOnPixelDensity, first.ScreenScaleFactor)
        );
        wrapper.Stop();
        wrapper.Start();

        // Reference inequality shows a new read, since the screen is unchanged and the values
        // would be equal.
        Assert.NotSame(first, wrapper.GetDeviceInfoExtras(false));
        wrapper.Stop();
    }

    public void Dispose() => _host.Dispose();
}
