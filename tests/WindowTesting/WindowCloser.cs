using System.Runtime.InteropServices;

namespace Brindor.WindowTesting;

/// <summary>Asks a window to close the way a window manager's close button does (WM_DELETE_WINDOW).</summary>
/// <remarks>xdotool can only destroy a window or kill its client, which is not what a player does.</remarks>
public static unsafe partial class WindowCloser
{
    private const string XLibrary = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int NoEventMask = 0;
    private const int AtomFormat = 32;
    private const int CurrentTime = 0;

    public static void RequestClose(string display, string windowId)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            throw new InvalidOperationException($"Cannot connect to {display}.");
        }
        try
        {
            var window = nuint.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = AtomFormat,
            };
            message.Data[0] = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            message.Data[1] = CurrentTime;
            if (XSendEvent(connection, window, 0, NoEventMask, &message) == 0)
            {
                throw new InvalidOperationException("The close request was not sent.");
            }
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>The client-message member of the X event union, padded to the union's size.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public fixed long Data[5];
    }

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string displayName);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(XLibrary)]
    private static partial int XSendEvent(
        nint display,
        nuint window,
        int propagate,
        nint eventMask,
        ClientMessageEvent* message
    );

    [LibraryImport(XLibrary)]
    private static partial int XFlush(nint display);
}
