using Raylib_cs;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>A square depth picture seen from the sun, remade when the shadow resolution changes.</summary>
internal sealed class ShadowMap : IDisposable
{
    private bool? _soft;

    private ShadowMap(uint framebuffer, uint depthTexture, int size)
    {
        Framebuffer = framebuffer;
        DepthTexture = depthTexture;
        Size = size;
    }

    /// <summary>Whether lookups give the share of depth tests passed rather than the depth.</summary>
    public bool Compares { get; private init; }

    /// <summary>With compared lookups: blends the nearest four tests, or takes the nearest; set only on change.</summary>
    public void SetSoft(bool soft)
    {
        if (!Compares || _soft == soft)
            return;
        DepthCompare.SetSoft(DepthTexture, soft);
        _soft = soft;
    }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    public int Size { get; }

    /// <summary>Null when the driver cannot draw into a depth picture; the world is then drawn without shadows.</summary>
    public static ShadowMap? Create(int size, bool compare)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (framebuffer == 0 || depth == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            // Unloading the framebuffer deletes its attached depth texture too.
            Rlgl.UnloadFramebuffer(framebuffer);
            return null;
        }
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return new ShadowMap(framebuffer, depth, size)
        {
            Compares = compare && DepthCompare.Enable(depth),
        };
    }

    /// <summary>Whether one map's depths can be copied into another.</summary>
    public static bool CanCopy => SystemOpenGl.CanBlit;

    /// <summary>Copies the depths of an area of a map of the same size into the same area of this one.</summary>
    public void CopyFrom(ShadowMap source, TexelArea area)
    {
        if (!CanCopy || source.Size != Size)
            throw new InvalidOperationException("The shadow map cannot be copied.");
        if (area.IsEmpty)
            return;
        SystemOpenGl.Blit(
            source.Framebuffer,
            area,
            Framebuffer,
            area,
            SystemOpenGl.DepthBuffer,
            SystemOpenGl.Nearest
        );
    }

    public void Dispose() => Rlgl.UnloadFramebuffer(Framebuffer);
}
