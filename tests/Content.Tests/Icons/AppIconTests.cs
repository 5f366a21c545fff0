using Brindor.Content.Icons;
using SkiaSharp;

namespace Brindor.Content.Tests.Icons;

public sealed class AppIconTests
{
    private const int Channels = 4;

    /// <summary>
    /// The PNG a package installs and the pixels the window hands the desktop are one picture: a rounded badge,
    /// clear in its corners and solid within, kept beside the test output to be looked at.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(128)]
    [InlineData(256)]
    public void The_icon_is_a_png_of_the_asked_size_with_the_pixels_the_window_gets(int side)
    {
        var png = AppIcon.Png(side);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, $"app-icon-{side}.png"), png);
        using var decoded = SKBitmap.Decode(png);
        Assert.Equal((side, side), (decoded.Width, decoded.Height));
        var rgba = AppIcon.Rgba(side);
        Assert.Equal(side * side * Channels, rgba.Length);
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            var at = (y * side + x) * Channels;
            var pixel = new SKColor(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
            var stored = decoded.GetPixel(x, y);
            // Colours of see-through pixels round apart through premultiplied alpha.
            Assert.Equal(pixel.Alpha, stored.Alpha);
            if (pixel.Alpha == byte.MaxValue)
                Assert.Equal(pixel, stored);
        }
        Assert.Equal(0, decoded.GetPixel(0, 0).Alpha);
        Assert.Equal(0, decoded.GetPixel(side - 1, side - 1).Alpha);
        Assert.Equal(255, decoded.GetPixel(side / 2, side / 2).Alpha);
    }
}
