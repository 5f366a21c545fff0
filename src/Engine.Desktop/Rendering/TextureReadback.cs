using System.Numerics;
using Raylib_cs;
using EngineRenderTexture = Brindor.Engine.Rendering.RenderTexture;
using EngineTexture = Brindor.Engine.Rendering.Texture2D;
using TextureFormat = Brindor.Engine.Rendering.TextureFormat;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// Reads a texture back as the card holds it: drawn unblended into the render target, whose pixels are then
/// copied into the readable texture.
/// </summary>
internal sealed class TextureReadback(GpuCache cache, RenderTargetCache targets)
{
    public unsafe bool Read(EngineTexture source, EngineRenderTexture target, EngineTexture copy)
    {
        if (!Raylib.IsWindowReady())
            return false;
        var drawn = targets.Target(target);
        var format =
            source.Format == TextureFormat.R8
                ? PixelFormat.UncompressedGrayscale
                : PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D
        {
            Id = cache.Texture(source),
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = format,
        };
        Raylib.BeginTextureMode(drawn);
        Raylib.ClearBackground(Color.Blank);
        // Blending would square the alpha and darken the colours where the picture is see-through.
        Rlgl.DisableColorBlend();
        // The target's rows run from the top as drawn; flipped, row 0 stays at the bottom as in the source.
        Raylib.DrawTextureRec(
            texture,
            new Rectangle(0, 0, source.Width, -source.Height),
            Vector2.Zero,
            Color.White
        );
        Raylib.EndTextureMode();
        Rlgl.EnableColorBlend();
        var image = Raylib.LoadImageFromTexture(drawn.Texture);
        try
        {
            var length = source.Width * source.Height * source.BytesPerPixel;
            if (image.Data == null || image.Format != format)
                return false;
            copy.LoadRawData(new ReadOnlySpan<byte>(image.Data, length));
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
