using System.Numerics;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Text;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Raylib_cs;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// The interface's quads of a captured frame drawn plainly over the world: the same positions, textures, colours
/// and clips, in the order laid out, through the window library's own batch and default textured shader, without
/// effects or reordering. A quad blends where its texture or colour has alpha; a plain opaque one does not.
/// </summary>
internal sealed class InterfaceReplay : IDisposable
{
    private const int ChannelsPerPixel = 4;

    private readonly GpuCache _sprites = new();
    private readonly List<(Texture2D Texture, int Version)> _pages = [];

    /// <summary>Scissor rectangles and blending switches of the last frame: each sends the batch.</summary>
    public int Flushes { get; private set; }

    /// <summary>Quads the last frame sent and their area in pixels.</summary>
    public (int Quads, double Area) Drawn { get; private set; }

    /// <param name="quads">The quads in the order the game laid them out.</param>
    /// <param name="height">The window's height, for rows counted from the top.</param>
    /// <param name="pictureOf">The replay's own picture of a camera's size, if it drew one.</param>
    public void Draw(IReadOnlyList<UiQuad> quads, int height, Func<(int, int), uint?> pictureOf)
    {
        _sprites.BeginFrame();
        Flushes = 0;
        Drawn = (0, 0);
        if (quads.Count == 0)
            return;
        SyncPages();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var white = Rlgl.GetTextureIdDefault();
        var blending = true;
        Rect? clip = null;
        foreach (var quad in quads)
        {
            var (texture, alpha, fromBottom, region) = Sampled(quad.Texture, white, pictureOf);
            var corners =
                quad.CornerColors
                ?? new UiCornerColors(quad.Color, quad.Color, quad.Color, quad.Color);
            var blends =
                alpha
                || corners.BottomLeft.W < 1
                || corners.TopLeft.W < 1
                || corners.TopRight.W < 1
                || corners.BottomRight.W < 1;
            // The library's scissor sends the batch itself when it begins and ends.
            if (quad.Clip != clip)
            {
                if (clip is not null)
                    Raylib.EndScissorMode();
                clip = quad.Clip;
                if (clip is { } area)
                {
                    var (x, bottom) = ((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y));
                    var (w, h) = ((int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
                    Raylib.BeginScissorMode(x, height - bottom - h, w, h);
                }
                Flushes++;
            }
            if (blends != blending)
            {
                Rlgl.DrawRenderBatchActive();
                Flushes++;
                blending = blends;
                if (blends)
                    Rlgl.EnableColorBlend();
                else
                    Rlgl.DisableColorBlend();
            }
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            // The library counts rows from the top and winds quads the other way round.
            ReadOnlySpan<(UiVertex Corner, Vector4 Colour)> wound =
            [
                (quad.TopLeft, corners.TopLeft),
                (quad.BottomLeft, corners.BottomLeft),
                (quad.BottomRight, corners.BottomRight),
                (quad.TopRight, corners.TopRight),
            ];
            var origin = new Vector2(region.X, region.Y);
            var extent = new Vector2(region.Width, region.Height);
            foreach (var (corner, colour) in wound)
            {
                var tint = Raylib.ColorFromNormalized(
                    Vector4.Clamp(colour, Vector4.Zero, Vector4.One)
                );
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                var uv = origin + corner.Uv * extent;
                Rlgl.TexCoord2f(uv.X, fromBottom ? uv.Y : 1 - uv.Y);
                Rlgl.Vertex2f(corner.Position.X, height - corner.Position.Y);
            }
            Rlgl.End();
            Drawn = (Drawn.Quads + 1, Drawn.Area + InterfaceFill.Area(quad));
        }
        if (clip is not null)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(white);
    }

    /// <summary>
    /// A quad's texture on the card, whether it has alpha, whether its rows count from the bottom as v does, and
    /// the part of it sampled.
    /// </summary>
    private (uint Id, bool Alpha, bool FromBottom, Rect Region) Sampled(
        UiTexture texture,
        uint white,
        Func<(int, int), uint?> pictureOf
    )
    {
        var whole = new Rect(0, 0, 1, 1);
        return texture.Kind switch
        {
            UiTextureKind.GlyphAtlas when texture.AtlasPage < _pages.Count => (
                _pages[texture.AtlasPage].Texture.Id,
                true,
                false,
                whole
            ),
            UiTextureKind.Sprite when texture.Sprite is { Texture: { } pixels } sprite => (
                _sprites.Texture(pixels),
                pixels.Format == Brindor.Engine.Rendering.TextureFormat.Rgba32,
                true,
                sprite.TextureRegion
            ),
            UiTextureKind.RenderTexture
                when texture.Picture is { } picture
                    && pictureOf((picture.Width, picture.Height)) is { } id => (
                id,
                false,
                true,
                whole
            ),
            _ => (white, false, false, whole),
        };
    }

    /// <summary>The glyph pages as the game uploads them: white, with the coverage as alpha.</summary>
    private void SyncPages()
    {
        var pages = Fonts.Atlas.Pages;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (i < _pages.Count && _pages[i].Version == page.Version)
                continue;
            var rgba = new byte[page.Alpha.Length * ChannelsPerPixel];
            rgba.AsSpan().Fill(byte.MaxValue);
            for (var p = 0; p < page.Alpha.Length; p++)
                rgba[p * ChannelsPerPixel + ChannelsPerPixel - 1] = page.Alpha[p];
            var texture = Upload(page.Width, page.Height, rgba);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            if (i < _pages.Count)
            {
                Raylib.UnloadTexture(_pages[i].Texture);
                _pages[i] = (texture, page.Version);
            }
            else
                _pages.Add((texture, page.Version));
        }
    }

    private static Texture2D Upload(int width, int height, byte[] rgba)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, rgba);
        return texture;
    }

    public void Dispose()
    {
        _sprites.Dispose();
        foreach (var (texture, _) in _pages)
            Raylib.UnloadTexture(texture);
        _pages.Clear();
    }
}
