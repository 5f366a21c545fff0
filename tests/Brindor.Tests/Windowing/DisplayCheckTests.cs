using Brindor.Engine.Desktop.Windowing;

namespace Brindor.Tests.Windowing;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", null, true, false)]
    [InlineData("  ", null, true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData("localhost:10.0", "wayland-0", true, true)]
    // The window library speaks X11 only: a Wayland desktop without XWayland cannot host it.
    [InlineData(null, "wayland-0", true, false)]
    [InlineData(null, null, false, true)]
    public void A_display_is_found_only_where_the_window_library_can_reach_one(
        string? display,
        string? wayland,
        bool isLinux,
        bool found
    )
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
        };

        var problem = DisplayCheck.FindMissingDisplay(
            name => environment.GetValueOrDefault(name),
            isLinux
        );

        Assert.Equal(found ? null : DisplayCheck.NoDisplayMessage, problem);
    }
}
