using System.Runtime.InteropServices;

namespace Brindor.Engine.Desktop.Windowing;

/// <summary>Tries the X display and its OpenGL extension the way the window library will.</summary>
/// <remarks>
/// The window library crashes the process when it cannot reach the display or make a GL context,
/// so both are tried here first, where a failure can still be told in one line. The probe's connection
/// stays open until the window has its own: an X server with no client left resets itself, and refuses
/// a connection that comes in meanwhile.
/// </remarks>
internal sealed partial class X11DisplayProbe : IDisposable
{
    private const string XLibrary = "libX11.so.6";
    private const string GlLibrary = "libGL.so.1";

    private nint _display;

    private X11DisplayProbe(nint display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when a window can be opened, else the reason it cannot.</summary>
    public string? Problem { get; }

    /// <summary>Connects to the display and keeps the connection until disposed.</summary>
    public static X11DisplayProbe Connect(string? displayName)
    {
        nint display;
        try
        {
            display = XOpenDisplay(displayName);
        }
        catch (DllNotFoundException)
        {
            return new X11DisplayProbe(0, $"the X11 library {XLibrary} is not installed");
        }
        if (display == 0)
        {
            return new X11DisplayProbe(0, $"cannot connect to the display {displayName}");
        }
        try
        {
            return new X11DisplayProbe(
                display,
                glXQueryExtension(display, out _, out _) != 0
                    ? null
                    : $"the display {displayName} offers no OpenGL (GLX)"
            );
        }
        catch (DllNotFoundException)
        {
            return new X11DisplayProbe(display, $"the OpenGL library {GlLibrary} is not installed");
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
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
