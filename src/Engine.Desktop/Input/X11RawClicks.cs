using System.Runtime.InteropServices;

namespace Brindor.Engine.Desktop.Input;

/// <summary>
/// The mouse button presses and releases the X server has seen, in order, read on a display connection of our own.
/// </summary>
/// <remarks>
/// The window library keeps only each button's last state between two frames, so a press and its release that
/// both arrive within one frame leave no trace there. Raw input events reach every client that asks for them,
/// even while the window holds the pointer, so they tell such a click apart from no click at all.
/// </remarks>
internal sealed partial class X11RawClicks : IDisposable
{
    private const string XLibrary = "libX11.so.6";
    private const string XiLibrary = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;

    // Large enough for every event Xlib hands out: 24 longs.
    private const int EventSize = 192;

    // Where the cookie and the raw event keep their fields on a 64-bit system.
    private const int TypeOffset = 0;
    private const int ExtensionOffset = 32;
    private const int DataOffset = 48;
    private const int RawEventTypeOffset = 36;
    private const int RawDetailOffset = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventSize];

    private X11RawClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A listener on the display, or null where there is no X server or it lacks raw input.</summary>
    public static X11RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null)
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

    /// <summary>Hands each button event that arrived since the last call to <paramref name="seen"/>, oldest first.</summary>
    /// <param name="seen">Gets the X button number (1 left, 2 middle, 3 right) and whether it went down.</param>
    public unsafe void Drain(Action<int, bool> seen)
    {
        fixed (byte* buffer = _event)
        {
            while (XPending(_display) > 0)
            {
                _ = XNextEvent(_display, buffer);
                if (
                    *(int*)(buffer + TypeOffset) != GenericEvent
                    || *(int*)(buffer + ExtensionOffset) != _opcode
                    || XGetEventData(_display, buffer) == 0
                )
                    continue;
                var raw = *(byte**)(buffer + DataOffset);
                var type = *(int*)(raw + RawEventTypeOffset);
                if (type is RawButtonPress or RawButtonRelease)
                    seen(*(int*)(raw + RawDetailOffset), type == RawButtonPress);
                XFreeEventData(_display, buffer);
            }
        }
    }

    public void Dispose() => _ = XCloseDisplay(_display);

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
}
