/*
 * Pins the density, device type and scale that DeviceScreen derives from pixels and dpi.
 */
using Brindor.Game.Device;

namespace Brindor.Game.Tests.Device;

public sealed class DeviceScreenTests
{
    /// <summary>
    /// Density is the shorter side * 160 / dpi, cut to a whole number: 1080 * 160 / 96 = 1800. Zero
    /// dpi counts as 160. The type turns to TABLET between 599 and 600.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, 411, "PHONE")]
    [InlineData(1600, 2560, 240f, 1066, "TABLET")]
    [InlineData(2560, 600, 160f, 600, "TABLET")]
    [InlineData(599, 900, 160f, 599, "PHONE")]
    [InlineData(1920, 1080, 96f, 1800, "TABLET")]
    [InlineData(700, 1280, 0f, 700, "TABLET")]
    [InlineData(0, 0, 0f, 0, "PHONE")]
    public void Density_is_the_shorter_side_at_the_default_density(
        int width,
        int height,
        float dpi,
        int density,
        string type
    )
    {
        var screen = new DeviceScreen(width, height, dpi);

        Assert.Equal(density, screen.PixelDensity);
        Assert.Equal(type, screen.DeviceType);
    }

    /// <summary>
    /// Scale is dpi / 96, and 1 when the dpi is zero.
    /// </summary>
    [Theory]
    [InlineData(192f, 2f)]
    [InlineData(0f, 1f)]
    public void Scale_is_against_the_desktop_density(float dpi, float scale) =>
        Assert.Equal(scale, new DeviceScreen(100, 100, dpi).ScaleFactor);
}
