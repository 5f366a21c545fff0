/*
 * Checks which message, if any, DisplayCheck.FindMissingDisplay gives for a pair of display
 * variables and an operating system.
 */
using Brindor.Engine.Desktop.Windowing;

namespace Brindor.Tests.Windowing;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, DisplayCheck.NoDisplayMessage)]
    [InlineData("", null, true, DisplayCheck.NoDisplayMessage)]
    [InlineData("  ", "", true, DisplayCheck.NoDisplayMessage)]
    [InlineData(":0", null, true, null)]
    [InlineData("localhost:10.0", "wayland-0", true, null)]
    // The window library speaks X11 only: a Wayland desktop without XWayland cannot host it.
    [InlineData(null, "wayland-0", true, DisplayCheck.WaylandOnlyMessage)]
    [InlineData(null, null, false, null)]
    public void A_display_is_found_only_where_the_window_library_can_reach_one(
        string? display,
        string? wayland,
        bool isLinux,
        string? problem
    )
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
        };

        // The variables come from a lookup over a dictionary, so the machine's own environment
        // plays no part. Blank values count as missing, a usable DISPLAY wins over Wayland, and
        // off Linux a missing display is no problem.
        var found = DisplayCheck.FindMissingDisplay(
            name => environment.GetValueOrDefault(name),
            isLinux
        );

        Assert.Equal(problem, found);
    }
}
