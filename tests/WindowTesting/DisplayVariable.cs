using System.Runtime.InteropServices;

namespace Brindor.WindowTesting;

/// <summary>Points the process at an X display.</summary>
public static partial class DisplayVariable
{
    // The window library reads the process's own environment, which the runtime's copy does not reach.
    public static void Set(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = display is null
            ? NativeMethods.unsetenv("DISPLAY")
            : NativeMethods.setenv("DISPLAY", display, 1);
    }

    private static partial class NativeMethods
    {
        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int setenv(string name, string value, int overwrite);

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int unsetenv(string name);
    }
}
