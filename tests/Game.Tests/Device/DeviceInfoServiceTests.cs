/*
 * Checks how DeviceInfoService keeps the records it reads, what the desktop source reports about
 * its machine, and how a model identifier becomes a market name through a registered DevicesList.
 * Screen and locale are passed in as functions, so the values derived from them are the same on
 * any machine.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Game.Device;

namespace Brindor.Game.Tests.Device;

public sealed class DeviceInfoServiceTests : IDisposable
{
    /// <summary>
    /// The resource registry is shared beyond one test, so a new engine context begins before and
    /// after each test.
    /// </summary>
    public DeviceInfoServiceTests() => EngineContext.Begin();

    [Fact]
    public void Records_are_kept_until_an_update_is_forced()
    {
        var service = new DeviceInfoService(
            new DeviceInfoDesktop(
                () => new DeviceScreen(1080, 1920, 420),
                () => new SystemLocale("de", "DE")
            )
        );

        var info = service.ReadDeviceInfo(false);
        var extras = service.GetDeviceInfoExtras(false);
        // Reference checks are needed here: the records compare by value, so a fresh read of the
        // same device would also be equal.
        Assert.Same(info, service.ReadDeviceInfo(false));
        Assert.Same(extras, service.GetDeviceInfoExtras(false));

        var forced = service.ReadDeviceInfo(true);
        var forcedExtras = service.GetDeviceInfoExtras(true);
        Assert.NotSame(info, forced);
        Assert.NotSame(extras, forcedExtras);
        // A forced read also replaces the kept record, so later unforced reads return the new one.
        Assert.Same(forced, service.ReadDeviceInfo(false));
        Assert.Same(forcedExtras, service.GetDeviceInfoExtras(false));
    }

    [Fact]
    public void The_desktop_describes_itself()
    {
        var info = new DeviceInfoService(
            new DeviceInfoDesktop(
                () => new DeviceScreen(1080, 1920, 420),
                () => new SystemLocale("de", "DE")
            )
        );

        var device = info.ReadDeviceInfo(false);
        var extras = info.GetDeviceInfoExtras(false);

        Assert.NotEmpty(device.DeviceModelIdentifier);
        // The name is pinned on Linux only; on other systems the value is compared with itself.
        Assert.Equal(OperatingSystem.IsLinux() ? "linux" : device.OSType, device.OSType);
        Assert.NotEmpty(device.OSVersion);
        Assert.StartsWith("Brindor/", device.UserAgent, StringComparison.Ordinal);
        // The brand depends on the machine and is taken from the result. The rest is derived from
        // the inputs: 1080 * 160 / 420 = 411, below the tablet limit, and a scale of 420 / 96 =
        // 4.375.
        Assert.Equal(
            new Core.Account.Device.DeviceInfoExtrasVO(
                "",
                extras.DeviceBrand,
                "desktop",
                "PHONE",
                411,
                "de",
                "DE",
                420f / 96f
            ),
            extras
        );
    }

    [Fact]
    public void The_market_name_is_looked_up_once_a_device_list_exists()
    {
        var desktop = new DeviceInfoDesktop();
        var model = desktop.GetDeviceModelIdentifier();
        Assert.Equal("", desktop.GetHumanReadableDeviceName());

        var list = new DevicesList();
        // The first entry differs from the model by case and a suffix and must be passed over; of
        // the two exact ones, the earlier wins.
        list.Init([
            new DeviceName(model.ToUpperInvariant() + "x", "Wrong"),
            new DeviceName(model, "Desk Pro"),
            new DeviceName(model, "Later"),
        ]);
        Resources.Register(DevicesList.GetFilePath(), list);
        // The same desktop answered with an empty name before, so a failed lookup is not
        // remembered.
        Assert.Equal("Desk Pro", desktop.GetHumanReadableDeviceName());

        EngineContext.Begin();
        Assert.Equal("Desk Pro", desktop.GetHumanReadableDeviceName());
    }

    /// <summary>
    /// A miss returns the model itself as the name. Case counts, and an empty model is a miss even
    /// though the list has an entry for it.
    /// </summary>
    [Theory]
    [InlineData("Pixel 7", true, "Google Pixel 7")]
    [InlineData("pixel 7", false, "pixel 7")]
    [InlineData("", false, "")]
    public void A_model_matches_only_its_exact_entry(string model, bool found, string name)
    {
        var list = new DevicesList();
        list.Init([
            new DeviceName("", "Nameless"),
            new DeviceName("Pixel 7", "Google Pixel 7"),
            new DeviceName("Pixel 7", "Second"),
        ]);

        Assert.Equal(found, list.TryGetDeviceName(model, out var given));
        Assert.Equal(name, given);
    }

    public void Dispose() => EngineContext.Begin();
}
