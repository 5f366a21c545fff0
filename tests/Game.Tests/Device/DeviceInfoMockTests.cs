/*
 * Reads both device records through a DeviceInfoService backed by the mock and compares them whole
 * with the expected values.
 */
using Brindor.Core.Account.Device;
using Brindor.Game.Device;

namespace Brindor.Game.Tests.Device;

public sealed class DeviceInfoMockTests
{
    [Fact]
    public void The_mock_answers_its_fixed_facts_and_a_density_from_the_screens_width()
    {
        var mock = new DeviceInfoMock(
            () => new DeviceScreen(1080, 1920, 420),
            () => SystemLocale.Parse("de_AT.UTF-8")
        );
        var service = new DeviceInfoService(mock, mock);

        var device = service.ReadDeviceInfo(forceUpdate: false);
        var extras = service.GetDeviceInfoExtras(forceUpdate: false);

        Assert.Equal(
            new DeviceInfoVO("mock-model", "Editor", "mock-os-version", "mock-user-agent"),
            device
        );
        // Only the density follows the screen: 1080 * 160 / 420 = 411. The type stays TABLET
        // although that width counts as a phone elsewhere, the scale stays 1 despite 420 dpi, and
        // the country is DE although the locale says AT.
        Assert.Equal(
            new DeviceInfoExtrasVO(
                "mock-device-name",
                "mock-brand",
                "android",
                "TABLET",
                411,
                "German",
                "DE",
                1.0f
            ),
            extras
        );
    }
}
