using Raylib_cs;
using EngineTexture = Brindor.Engine.Rendering.RenderTexture;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// The graphics card's picture for each of the engine's render textures, made on first use and freed once no
/// camera has drawn into it for a while, so pictures of closed screens do not pile up.
/// </summary>
internal sealed class RenderTargetCache : IDisposable
{
    /// <summary>Frames a picture is kept after its last use.</summary>
    private const int KeepFrames = 120;

    private readonly Dictionary<EngineTexture, (RenderTexture2D Target, int LastUsed)> _targets =
    [];
    private readonly List<EngineTexture> _stale = [];
    private int _frame;

    public void BeginFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _targets)
        {
            if (texture.IsReleased || _frame - entry.LastUsed > KeepFrames)
                _stale.Add(texture);
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[texture].Target);
            _targets.Remove(texture);
        }
        _stale.Clear();
    }

    public RenderTexture2D Target(EngineTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
        {
            var target =
                texture.Format == Engine.Rendering.TextureFormat.R8 || !texture.DepthBuffer
                    ? LoadPlain(texture)
                    : Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            entry = (target, _frame);
        }
        _targets[texture] = (entry.Target, _frame);
        return entry.Target;
    }

    /// <summary>The texture to sample for a picture, or null when nothing has drawn it yet.</summary>
    public uint? TextureId(EngineTexture texture) =>
        !texture.IsReleased && _targets.TryGetValue(texture, out var entry)
            ? entry.Target.Texture.Id
            : null;

    /// <summary>A picture in the texture's own format, with a depth buffer only when it asks for one.</summary>
    private static unsafe RenderTexture2D LoadPlain(EngineTexture texture)
    {
        var format =
            texture.Format == Engine.Rendering.TextureFormat.R8
                ? PixelFormat.UncompressedGrayscale
                : PixelFormat.UncompressedR8G8B8A8;
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1);
        Rlgl.FramebufferAttach(
            framebuffer,
            colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        var depth = texture.DepthBuffer
            ? Rlgl.LoadTextureDepth(texture.Width, texture.Height, true)
            : 0;
        if (depth != 0)
            Rlgl.FramebufferAttach(
                framebuffer,
                depth,
                FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Renderbuffer,
                0
            );
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D
            {
                Id = colour,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = format,
            },
            Depth = new Texture2D { Id = depth },
        };
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _targets)
            Raylib.UnloadRenderTexture(entry.Target);
        _targets.Clear();
    }
}
