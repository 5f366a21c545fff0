namespace Brindor.WindowTesting;

/// <summary>
/// What a desktop's window manager does to a window, for a virtual screen that runs none: it minimises a window as
/// the desktop's conventions have it (marked iconic and taken off the screen), shows it again, and gives the focus
/// to no window, as choosing another program does.
/// </summary>
public static unsafe class WindowManagerStandIn
{
    private const int NormalState = 1;
    private const int IconicState = 3;
    private const int PropertyFormat = 32;
    private const int ReplaceMode = 0;

    // No window at all: with the pointer's root instead, the window under the pointer would keep the keys.
    private const nuint NoWindow = 0;
    private const int RevertToNone = 0;
    private const nuint CurrentTime = 0;

    public static void Minimise(string display, string windowId) =>
        XServer.With(
            display,
            connection =>
            {
                var window = XServer.Window(windowId);
                SetState(connection, window, IconicState);
                _ = XServer.XUnmapWindow(connection, window);
            }
        );

    public static void Restore(string display, string windowId) =>
        XServer.With(
            display,
            connection =>
            {
                var window = XServer.Window(windowId);
                _ = XServer.XMapWindow(connection, window);
                SetState(connection, window, NormalState);
            }
        );

    public static void FocusAway(string display) =>
        XServer.With(
            display,
            connection => XServer.XSetInputFocus(connection, NoWindow, RevertToNone, CurrentTime)
        );

    private static void SetState(nint connection, nuint window, int state)
    {
        var property = XServer.XInternAtom(connection, "WM_STATE", 0);
        // The state, then the icon window, which there is none of.
        var data = stackalloc nint[] { state, 0 };
        _ = XServer.XChangeProperty(
            connection,
            window,
            property,
            property,
            PropertyFormat,
            ReplaceMode,
            data,
            2
        );
    }
}
