using System.Runtime.InteropServices;

namespace Brindor.Engine.Desktop.Windowing;

/// <summary>Tries the X display and its OpenGL extension the way the window library will.</summary>
/// <remarks>
/// The window library crashes the process when it cannot reach the display or make a GL context,
/// so both are tried here first, where a failure can still be told in one line.
/// </remarks>
internal static partial class X11DisplayProbe
{
    private const string XLibrary = "libX11.so.6";
    private const string GlLibrary = "libGL.so.1";

    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public static string? FindProblem(string? displayName)
    {
        nint display;
        try
        {
            display = XOpenDisplay(displayName);
        }
        catch (DllNotFoundException)
        {
            return $"the X11 library {XLibrary} is not installed";
        }
        if (display == 0)
        {
            return $"cannot connect to the display {displayName}";
        }
        try
        {
            return glXQueryExtension(display, out _, out _) != 0
                ? null
                : $"the display {displayName} offers no OpenGL (GLX)";
        }
        catch (DllNotFoundException)
        {
            return $"the OpenGL library {GlLibrary} is not installed";
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? displayName);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(GlLibrary)]
    private static partial int glXQueryExtension(
        nint display,
        out int errorBase,
        out int eventBase
    );
}
