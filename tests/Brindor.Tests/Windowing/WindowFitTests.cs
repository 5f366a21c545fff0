/*
 * Checks how WindowFit.Fit turns a kept window size and place into one that suits the given
 * screens. The table covers usable, oversized, senseless and misplaced windows on two screens side
 * by side; two further tests cover no known screen and a screen below the least size.
 */
using Brindor.Engine.Desktop.Windowing;

namespace Brindor.Tests.Windowing;

public sealed class WindowFitTests
{
    private static readonly ScreenArea Screen = new(0, 0, 1920, 1080);

    // A second screen to the right of the first.
    private static readonly ScreenArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Oversized windows shrink in proportion: a square fits as 1080 by 1080, and 3840 by 2160 is
    /// halved. A size of zero or less gives the first size, 1280 by 720. For the places moved in,
    /// 1920 less 1280 is 640 and 1080 less 720 is 360; on the right screen, which ends at 3200,
    /// taking off 1024 gives 2176.
    /// </summary>
    public static TheoryData<int, int, int?, int?, int, int, int?, int?> Kept =>
        new()
        {
            // width, height, x, y kept => width, height, x, y opened (a null place is centred)
            { 1280, 720, 100, 50, 1280, 720, 100, 50 },
            { int.MaxValue, int.MaxValue, 0, 0, 1080, 1080, null, null },
            { 40000, 40000, 10, 10, 1080, 1080, null, null },
            { 3840, 2160, null, null, 1920, 1080, null, null },
            { 0, 0, 10, 10, 1280, 720, 10, 10 },
            { -5, 900, 10, 10, 1280, 720, 10, 10 },
            { 300, 200, 10, 10, 1024, 576, 10, 10 },
            { 1280, 720, int.MaxValue, int.MaxValue, 1280, 720, null, null },
            { 1280, 720, int.MinValue, int.MinValue, 1280, 720, null, null },
            { 1280, 720, -4000, 20, 1280, 720, null, null },
            // Moved in as far as it must to lie whole on the screen its corner is on.
            { 1280, 720, 1800, 900, 1280, 720, 640, 360 },
            { 1024, 600, 2500, 100, 1024, 600, 2176, 100 },
        };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_size_and_place_open_a_window_that_fits_a_screen(
        int width,
        int height,
        int? x,
        int? y,
        int fittedWidth,
        int fittedHeight,
        int? fittedX,
        int? fittedY
    )
    {
        var kept = WindowSettings.Default with { Width = width, Height = height, X = x, Y = y };

        var fitted = WindowFit.Fit(kept, Screen, [Screen, Right]);

        Assert.Equal(
            (fittedWidth, fittedHeight, fittedX, fittedY),
            (fitted.Width, fitted.Height, fitted.X, fitted.Y)
        );
    }

    [Fact]
    public void Without_a_known_screen_the_window_opens_no_larger_than_its_first_size()
    {
        var kept = WindowSettings.Default with { Width = int.MaxValue, Height = 40000 };

        // An empty area and an empty list stand for no known screen, so the first size is the
        // upper bound.
        var fitted = WindowFit.Fit(kept, default, []);

        Assert.True(fitted.Width <= WindowSettings.Default.Width);
        Assert.True(fitted.Height <= WindowSettings.Default.Height);
        Assert.True(fitted.Width >= kept.MinimumWidth && fitted.Height >= kept.MinimumHeight);
    }

    [Fact]
    public void A_screen_smaller_than_the_least_size_still_gets_the_least_size()
    {
        var small = new ScreenArea(0, 0, 800, 600);

        var fitted = WindowFit.Fit(WindowSettings.Default, small, [small]);

        // The least size wins over the screen: 1024 is wider than the 800 there is.
        Assert.Equal((1024, 576), (fitted.Width, fitted.Height));
    }
}
