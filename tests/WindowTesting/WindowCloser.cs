using System.Runtime.InteropServices;

namespace Brindor.WindowTesting;

/// <summary>Asks a window to close the way a window manager's close button does (WM_DELETE_WINDOW).</summary>
/// <remarks>xdotool can only destroy a window or kill its client, which is not what a player does.</remarks>
public static unsafe class WindowCloser
{
    private const int ClientMessage = 33;
    private const int NoEventMask = 0;
    private const int AtomFormat = 32;
    private const int CurrentTime = 0;

    public static void RequestClose(string display, string windowId) =>
        XServer.With(
            display,
            connection =>
            {
                var window = XServer.Window(windowId);
                var message = new ClientMessageEvent
                {
                    Type = ClientMessage,
                    Window = window,
                    MessageType = XServer.XInternAtom(connection, "WM_PROTOCOLS", 0),
                    Format = AtomFormat,
                };
                message.Data[0] = (nint)XServer.XInternAtom(connection, "WM_DELETE_WINDOW", 0);
                message.Data[1] = CurrentTime;
                if (XServer.XSendEvent(connection, window, 0, NoEventMask, &message) == 0)
                {
                    throw new InvalidOperationException("The close request was not sent.");
                }
            }
        );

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
}
