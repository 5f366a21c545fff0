using System.Runtime.InteropServices;
using Raylib_cs;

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

    // Its pointer type, ten arguments long, is written once, at the call.
    private static readonly nint BlitAddress = Find("glBlitFramebuffer");

    private static readonly delegate* unmanaged<uint, int*, void> GetIntegerCall =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");

    private const uint SampleBuffers = 0x80A8;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    /// <summary>The window's own framebuffer, bound whenever no picture is drawn into.</summary>
    public const uint WindowFramebuffer = 0;

    public const uint ColorBuffer = 0x4000;
    public const uint DepthBuffer = 0x100;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;

    /// <summary>Whether framebuffers can be copied into one another by the card.</summary>
    public static bool CanBlit => BlitAddress != 0;

    /// <summary>
    /// Whether the framebuffer drawn into has several samples a pixel, as a window may where the driver is told to
    /// smooth edges. A stretching copy into such a framebuffer is refused.
    /// </summary>
    public static bool IsDrawingMultisampled()
    {
        if (GetIntegerCall == null)
            return false;
        var buffers = 0;
        GetIntegerCall(SampleBuffers, &buffers);
        return buffers > 0;
    }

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

    /// <summary>
    /// Copies an area of one framebuffer into an area of another, stretched to it with the filter; the window is
    /// <see cref="WindowFramebuffer"/>, and reading and drawing are bound to it again afterwards. Only where
    /// <see cref="CanBlit"/>.
    /// </summary>
    public static void Blit(
        uint from,
        TexelArea source,
        uint to,
        TexelArea target,
        uint buffers,
        int filter
    )
    {
        if (BlitAddress == 0)
            throw new InvalidOperationException(
                "This OpenGL library cannot copy between framebuffers."
            );
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)BlitAddress)(
            source.X0,
            source.Y0,
            source.X1,
            source.Y1,
            target.X0,
            target.Y0,
            target.X1,
            target.Y1,
            buffers,
            filter
        );
        Rlgl.BindFramebuffer(ReadFramebuffer, WindowFramebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, WindowFramebuffer);
    }

    /// <summary>Hands what has been drawn so far to the card to start on, without waiting for it.</summary>
    public static void Flush()
    {
        if (FlushCall != null)
            FlushCall();
    }
}
