using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Diagnostics;

/// <summary>Routes the window library's warnings and errors into the engine log and keeps the rest quiet.</summary>
/// <remarks>
/// While a capture is open, lines are held instead of logged, so that a failed start can be told in one line. The
/// library calls back on the thread that called it, so a capture belongs to the game that opened it.
/// </remarks>
internal static unsafe partial class NativeLog
{
    private const int LineCapacity = 1024;

    private static State Current => EngineContext.Current.Get<State>();

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Holds every line until <see cref="EndCapture"/>.</summary>
    public static void BeginCapture() => Current.Capture = [];

    /// <summary>Returns the held lines; later lines go to the engine log again.</summary>
    public static IReadOnlyList<(TraceLogLevel Level, string Text)> EndCapture()
    {
        var state = Current;
        var lines = state.Capture ?? [];
        state.Capture = null;
        return lines;
    }

    /// <summary>Hands held lines to the engine log after all, once they turned out not to explain a failure.</summary>
    public static void Release(IReadOnlyList<(TraceLogLevel Level, string Text)> lines)
    {
        foreach (var (level, text) in lines)
        {
            Route(level, text);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        // Nothing may unwind into native code.
        try
        {
            Route((TraceLogLevel)level, Format(format, arguments));
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Window library log line lost: {exception.Message}");
        }
    }

    private static void Route(TraceLogLevel level, string text)
    {
        if (Current.Capture is { } capture)
        {
            capture.Add((level, text));
            return;
        }
        if (level >= TraceLogLevel.Error)
        {
            EngineLog.LogError(text);
        }
        else if (level == TraceLogLevel.Warning)
        {
            EngineLog.LogWarning(text);
        }
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[LineCapacity];
        buffer[0] = 0;
        try
        {
            FormatNative(buffer, LineCapacity, format, arguments);
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to fill in the arguments: the bare format still says what happened.
        }
        // Some C libraries leave a truncated line unterminated.
        buffer[LineCapacity - 1] = 0;
        var text = Marshal.PtrToStringUTF8((nint)buffer);
        return string.IsNullOrEmpty(text) ? Marshal.PtrToStringUTF8((nint)format) ?? "" : text;
    }

    private static int FormatNative(byte* buffer, nuint size, sbyte* format, sbyte* arguments)
    {
        if (OperatingSystem.IsWindows())
        {
            return WindowsFormat(buffer, size, format, arguments);
        }
        return OperatingSystem.IsMacOS()
            ? MacFormat(buffer, size, format, arguments)
            : LinuxFormat(buffer, size, format, arguments);
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int LinuxFormat(
        byte* buffer,
        nuint size,
        sbyte* format,
        sbyte* arguments
    );

    [LibraryImport("libSystem", EntryPoint = "vsnprintf")]
    private static partial int MacFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static partial int WindowsFormat(
        byte* buffer,
        nuint size,
        sbyte* format,
        sbyte* arguments
    );

    private sealed class State
    {
        public List<(TraceLogLevel Level, string Text)>? Capture { get; set; }
    }
}
