/*
 * Declares the libX11 calls that WindowCloser and WindowManagerStandIn make, and gives each of
 * their actions a connection that lives only as long as the action. With opens the display, hands
 * the raw connection to the callback, then flushes and closes it; the callback passes that handle
 * on to the imported functions. Window turns the id text that xdotool prints into the number those
 * functions take. Nothing is kept between calls.
 */
using System.Runtime.InteropServices;

namespace Brindor.WindowTesting;

/// <summary>The few calls of the X client library that the window tests make themselves, on a connection of their own.</summary>
internal static unsafe partial class XServer
{
    private const string XLibrary = "libX11.so.6";

    /// <summary>Runs <paramref name="act"/> on a new connection to <paramref name="display"/>, flushed and closed after.</summary>
    public static void With(string display, Action<nint> act)
    {
        var connection = XOpenDisplay(display);
        // Xlib reports a failed open as a null pointer rather than an error, and the calls that
        // follow would crash the process on it.
        if (connection == 0)
            throw new InvalidOperationException($"Cannot connect to {display}.");
        try
        {
            act(connection);
            // Requests wait in Xlib's buffer until flushed. If act throws, this is skipped and
            // only the close runs.
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Reads decimal digits only: "4194307" parses, while a hexadecimal "0x400003" throws a
    /// FormatException.
    /// </summary>
    public static nuint Window(string windowId) =>
        nuint.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string displayName);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(XLibrary)]
    private static partial int XFlush(nint display);

    /// <summary>
    /// With onlyIfExists at 0 the server creates a missing atom, so a name no program has used yet
    /// still gets one.
    /// </summary>
    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(XLibrary)]
    public static partial int XSendEvent(
        nint display,
        nuint window,
        int propagate,
        nint eventMask,
        void* message
    );

    [LibraryImport(XLibrary)]
    public static partial int XChangeProperty(
        nint display,
        nuint window,
        nuint property,
        nuint type,
        int format,
        int mode,
        nint* data,
        int elements
    );

    [LibraryImport(XLibrary)]
    public static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(XLibrary)]
    public static partial int XUnmapWindow(nint display, nuint window);

    [LibraryImport(XLibrary)]
    public static partial int XSetInputFocus(nint display, nuint focus, int revertTo, nuint time);
}
