namespace Brindor.Engine.Desktop.Windowing;

/// <summary>Tells, before any native code runs, whether there is a desktop display to open a window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "Brindor needs a desktop display (no DISPLAY is set).";

    public const string WaylandOnlyMessage =
        "Brindor needs an X11 display (no DISPLAY is set; on Wayland, XWayland provides one).";

    /// <summary>The one line to show when there is no display, or null when there is one.</summary>
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="isLinux">Only Linux desktops announce their display through the environment.</param>
    /// <remarks>The window library speaks X11 only; a Wayland desktop serves it through XWayland's DISPLAY.</remarks>
    public static string? FindMissingDisplay(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
        {
            return null;
        }
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")))
        {
            return null;
        }
        return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
            ? NoDisplayMessage
            : WaylandOnlyMessage;
    }

    /// <summary>The same check against this process's environment.</summary>
    public static string? FindMissingDisplay() =>
        FindMissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
}
