using System.Runtime.InteropServices;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;

namespace Brindor.Engine.Desktop.Input;

/// <summary>
/// The mouse button presses and releases the X server has seen, and where the pointer moved over our window
/// between them, in order, read on a display connection of our own.
/// </summary>
/// <remarks>
/// The window library keeps only each button's last state and the pointer's last place between two frames, so a
/// press and its release that both arrive within one frame leave no trace there, and a press followed by a move
/// seems to happen where the move ended. Raw input events reach every client that asks for them, even while the
/// window holds the pointer, so they tell such a click apart from no click at all; the window's own motion events,
/// which any client may also ask for, tell where the pointer was when the button went down.
/// </remarks>
internal sealed partial class X11RawClicks : IDisposable
{
    private const string XLibrary = "libX11.so.6";
    private const string XiLibrary = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int MotionNotify = 6;
    private const int EnterNotify = 7;
    private const long EnterWindowMask = 1 << 4;
    private const long PointerMotionMask = 1 << 6;
    private const long CardinalAtom = 6;

    // Looking for the game's window again while it is not yet mapped: about once a second.
    private const int FramesBetweenSearches = 60;

    // Large enough for every event Xlib hands out: 24 longs.
    private const int EventSize = 192;

    // Where the cookie and the raw event keep their fields on a 64-bit system.
    private const int TypeOffset = 0;
    private const int ExtensionOffset = 32;
    private const int DataOffset = 48;
    private const int RawEventTypeOffset = 36;
    private const int RawDetailOffset = 56;

    // Where motion and crossing events keep the window and the pointer's place in it.
    private const int WindowOffset = 32;
    private const int XOffset = 64;
    private const int YOffset = 68;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventSize];
    private nint _window;
    private int _framesToSearch;

    private X11RawClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the display, or null where there is no X server or it lacks raw input.</summary>
    public static X11RawClicks? TryOpen() => TryOpen(XiLibrary);

    /// <summary>
    /// As <see cref="TryOpen()"/>, with the X input library by another name. Where that library does not load, the
    /// game's log says so once, since clicks quicker than a frame are then missed.
    /// </summary>
    internal static X11RawClicks? TryOpen(string inputLibrary)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (!NativeLibrary.TryLoad(inputLibrary, out _))
        {
            if (EngineContext.Current.Get<Told>().FirstTimeInputLibraryMissing())
                EngineLog.LogWarning(
                    $"The X input library {inputLibrary} did not load (Debian's package libxi6 has it): "
                        + "a click that goes down and up within one frame is missed."
                );
            return null;
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            return null;
        try
        {
            return Open();
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe X11RawClicks? Open()
    {
        var display = XOpenDisplay(null);
        if (display == 0)
            return null;
        int major = 2,
            minor = 1;
        if (
            XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || XIQueryVersion(display, ref major, ref minor) != 0
        )
        {
            _ = XCloseDisplay(display);
            return null;
        }
        var mask = stackalloc byte[4];
        mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var selection = new EventMask
        {
            DeviceId = AllMasterDevices,
            MaskLength = 4,
            Mask = mask,
        };
        _ = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
        _ = XFlush(display);
        return new X11RawClicks(display, opcode);
    }

    /// <summary>Hands each event that arrived since the last call to <paramref name="sink"/>, oldest first.</summary>
    public unsafe void Drain(IPointerEventSink sink)
    {
        WatchWindow();
        fixed (byte* buffer = _event)
        {
            while (XPending(_display) > 0)
            {
                _ = XNextEvent(_display, buffer);
                var eventType = *(int*)(buffer + TypeOffset);
                if (eventType is MotionNotify or EnterNotify)
                {
                    if (*(nint*)(buffer + WindowOffset) == _window)
                        sink.Moved(*(int*)(buffer + XOffset), *(int*)(buffer + YOffset));
                    continue;
                }
                if (
                    eventType != GenericEvent
                    || *(int*)(buffer + ExtensionOffset) != _opcode
                    || XGetEventData(_display, buffer) == 0
                )
                    continue;
                var raw = *(byte**)(buffer + DataOffset);
                var type = *(int*)(raw + RawEventTypeOffset);
                if (type is RawButtonPress or RawButtonRelease)
                    sink.Button(*(int*)(raw + RawDetailOffset), type == RawButtonPress);
                XFreeEventData(_display, buffer);
            }
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

    // The window library does not hand out its window, so it is found by the process id it stamps on it.
    private void WatchWindow()
    {
        if (_window != 0 || _framesToSearch-- > 0)
            return;
        _framesToSearch = FramesBetweenSearches;
        var pidAtom = XInternAtom(_display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == 0)
            return;
        _window = FindOwnWindow(XDefaultRootWindow(_display), pidAtom);
        if (_window == 0)
            return;
        // Motion is not a selection one client holds alone, so the window library still gets every event.
        _ = XSelectInput(_display, _window, PointerMotionMask | EnterWindowMask);
        _ = XFlush(_display);
    }

    private unsafe nint FindOwnWindow(nint window, nint pidAtom)
    {
        if (HasOurPid(window, pidAtom) && IsViewable(window))
            return window;
        if (XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = FindOwnWindow(children[i], pidAtom);
                if (found != 0)
                    return found;
            }
            return 0;
        }
        finally
        {
            if (children != null)
                _ = XFree(children);
        }
    }

    private unsafe bool HasOurPid(nint window, nint pidAtom)
    {
        if (
            XGetWindowProperty(
                _display,
                window,
                pidAtom,
                0,
                1,
                0,
                CardinalAtom,
                out _,
                out var format,
                out var items,
                out _,
                out var data
            ) != 0
            || data == null
        )
            return false;
        try
        {
            return format == 32 && items == 1 && *(long*)data == Environment.ProcessId;
        }
        finally
        {
            _ = XFree(data);
        }
    }

    private unsafe bool IsViewable(nint window)
    {
        const int isViewable = 2;
        // 136 bytes of XWindowAttributes on a 64-bit system; the map state sits at 92.
        const int attributesSize = 136;
        const int mapStateOffset = 92;
        var attributes = stackalloc byte[attributesSize];
        return XGetWindowAttributes(_display, window, attributes) != 0
            && *(int*)(attributes + mapStateOffset) == isViewable;
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? displayName);

    [LibraryImport(XLibrary)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(XLibrary)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint display,
        string name,
        out int opcode,
        out int firstEvent,
        out int firstError
    );

    [LibraryImport(XLibrary)]
    private static partial int XFlush(nint display);

    [LibraryImport(XLibrary, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(XLibrary)]
    private static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport(XLibrary)]
    private static unsafe partial int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint* children,
        out uint count
    );

    [LibraryImport(XLibrary)]
    private static unsafe partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        long offset,
        long length,
        int delete,
        long requestedType,
        out nint actualType,
        out int format,
        out ulong items,
        out ulong bytesAfter,
        out byte* data
    );

    [LibraryImport(XLibrary)]
    private static unsafe partial int XGetWindowAttributes(
        nint display,
        nint window,
        byte* attributes
    );

    [LibraryImport(XLibrary)]
    private static unsafe partial int XFree(void* data);

    [LibraryImport(XLibrary)]
    private static partial int XPending(nint display);

    [LibraryImport(XLibrary)]
    private static unsafe partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport(XLibrary)]
    private static unsafe partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(XLibrary)]
    private static unsafe partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(XiLibrary)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XiLibrary)]
    private static unsafe partial int XISelectEvents(
        nint display,
        nint window,
        EventMask* masks,
        int count
    );

    // What the game's log was told already.
    private sealed class Told
    {
        private int _inputLibraryMissing;

        public bool FirstTimeInputLibraryMissing() =>
            Interlocked.Exchange(ref _inputLibraryMissing, 1) == 0;
    }
}
