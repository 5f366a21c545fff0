using Raylib_cs;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Lets the graphics card compare shadow-map depths itself, which also blends the four nearest tests in one
/// lookup. The window library does not offer the switch, so it is set through the system's OpenGL library;
/// where that cannot be found, shadows are tested in the shader instead.
/// </summary>
internal static unsafe class DepthCompare
{
    private const uint Texture2D = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<uint, int, int, void> TexParameter =
        (delegate* unmanaged<uint, int, int, void>)SystemOpenGl.Find("glTexParameteri");

    public static bool IsAvailable => TexParameter != null;

    /// <summary>Makes the depth texture answer lookups with the share of tests passed; false where it cannot.</summary>
    public static bool Enable(uint depthTexture)
    {
        if (TexParameter == null)
            return false;
        Rlgl.EnableTexture(depthTexture);
        TexParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Blends the four nearest tests for a soft edge, or takes the nearest one for a hard edge.</summary>
    public static void SetSoft(uint depthTexture, bool soft)
    {
        var filter = soft ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(depthTexture, Rlgl.TEXTURE_MAG_FILTER, filter);
    }
}
