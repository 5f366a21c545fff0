using System.Runtime.InteropServices;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Finds functions of the system's OpenGL library that the window library does not pass on, such as the card's
/// own depth compare, its copy between framebuffers and its flush.
/// </summary>
internal static unsafe class SystemOpenGl
{
    private static readonly string[] Libraries =
    [
        "libGL.so.1",
        "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    // After the libraries: static fields are set in the order they are written.
    private static readonly delegate* unmanaged<void> FlushCall = (delegate* unmanaged<void>)Find(
        "glFlush"
    );

    /// <summary>The address of the named function, or zero where it cannot be found.</summary>
    public static nint Find(string name)
    {
        foreach (var library in Libraries)
        {
            if (
                NativeLibrary.TryLoad(library, out var handle)
                && NativeLibrary.TryGetExport(handle, name, out var address)
            )
                return address;
        }
        return 0;
    }

    /// <summary>Hands what has been drawn so far to the card to start on, without waiting for it.</summary>
    public static void Flush()
    {
        if (FlushCall != null)
            FlushCall();
    }
}
