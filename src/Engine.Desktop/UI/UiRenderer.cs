using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Text;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Raylib_cs;
using Canvas = Brindor.Engine.UI.Canvas;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Engine.Desktop.UI;

/// <summary>
/// Draws the user interface's draw list over the frame: glyphs from the atlas pages (uploaded again when they
/// change), sprites from the textures content gives, plain quads in white, each clipped by scissor. World-space
/// canvases are drawn into their own pictures, and only when what they show has changed.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int ChannelsPerPixel = 4;

    // Colour blends over what lies below; coverage adds up, so a picture on an opaque ground stays opaque.
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly UiDrawList _drawList = new();
    private readonly UiDrawList _worldList = new();
    private readonly Dictionary<Canvas, List<UiQuad>> _drawnPictures = [];
    private readonly UiEffectShader _effectShader = new();
    private readonly GpuCache _spritePixels = new();
    private readonly List<UploadedPage> _pages = [];
    private GlyphAtlas? _atlas;
    private byte[] _rgba = [];
    private readonly UiDrawOrder _order = new();
    private readonly UiBatch _batch = new();

    // Each quad's texture, as bound, for the drawing, and what the order groups it by: its texture, or for an
    // opaque plain quad a run of its own, drawn without blending.
    private uint[] _textures = [];
    private uint[] _runKeys = [];

    /// <summary>The run key of opaque plain quads, which no texture's name can be.</summary>
    private const uint OpaqueRun = uint.MaxValue;

    // Each quad's one texel colour where its texels are all alike; such a quad is drawn plain in that colour.
    private Vector4?[] _flatColours = [];
    private readonly FlatTexels _flatTexels = new();

    /// <summary>The texture of a sprite, or null to draw it as a plain tinted quad.</summary>
    public Func<Sprite, Texture2D?>? SpriteTextures { get; set; }

    /// <summary>Calls of the last frame: the library draws a run of quads at once until the texture, effect or clip changes.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Where the world's renderer keeps the pictures its cameras drew; none before it draws.</summary>
    internal Rendering.RenderTargetCache? Targets { get; set; }

    public void Draw(int width, int height)
    {
        _drawList.Build();
        var quads = _drawList.Quads;
        DrawCalls = 0;
        _spritePixels.BeginFrame();
        if (quads.Count == 0)
            return;
        SyncAtlas();
        DrawQuads(quads, height);
    }

    /// <summary>
    /// Draws each world-space canvas whose quads differ from those last drawn into its picture, or whose picture
    /// is new. Call it before the world is drawn, so the world shows this frame's pictures.
    /// </summary>
    public void DrawWorldCanvases()
    {
        var canvases = Canvas.WorldCanvases;
        if (Targets is not { } targets)
            return;
        ForgetGoneCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas kept in an inactive tree, such as a template's, shows nowhere.
            if (
                !canvas.SceneObject.ActiveInHierarchy
                || canvas.TargetTexture is not { IsReleased: false } picture
            )
                continue;
            _worldList.Build(canvas);
            var quads = _worldList.Quads;
            var fresh = targets.TextureId(picture) is null;
            // Asked every frame, so that a picture still shown is not freed as unused.
            var target = targets.Target(picture);
            if (!_drawnPictures.TryGetValue(canvas, out var drawn))
                _drawnPictures[canvas] = drawn = [];
            else if (!fresh && Same(drawn, quads))
                continue;
            drawn.Clear();
            for (var q = 0; q < quads.Count; q++)
                drawn.Add(quads[q]);
            SyncAtlas();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.SetBlendFactorsSeparate(
                GlSrcAlpha,
                GlOneMinusSrcAlpha,
                GlOne,
                GlOneMinusSrcAlpha,
                GlFuncAdd,
                GlFuncAdd
            );
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
            DrawQuads(quads, picture.Height);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Raylib.EndTextureMode();
            // Seen small and at a slant in the world, the picture needs its smaller levels to stay calm.
            var texture = target.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            Rlgl.TextureParameters(
                texture.Id,
                Rlgl.TEXTURE_MIN_FILTER,
                Rlgl.TEXTURE_FILTER_MIP_LINEAR
            );
        }
    }

    private static bool Same(List<UiQuad> drawn, IReadOnlyList<UiQuad> quads)
    {
        if (drawn.Count != quads.Count)
            return false;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] != quads[i])
                return false;
        }
        return true;
    }

    private void ForgetGoneCanvases()
    {
        if (_drawnPictures.Count <= Canvas.WorldCanvases.Count)
            return;
        foreach (var canvas in _drawnPictures.Keys)
        {
            if (canvas.IsDestroyed)
                _drawnPictures.Remove(canvas);
        }
    }

    private void DrawQuads(IReadOnlyList<UiQuad> quads, int height)
    {
        _batch.Begin();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rect? clip = null;
        var clipping = false;
        var effects = UiMaterialEffects.None;
        var plain = false;
        var white = Rlgl.GetTextureIdDefault();
        uint? texture = null;
        if (_textures.Length < quads.Count)
        {
            _textures = new uint[Math.Max(quads.Count, _textures.Length * 2)];
            _runKeys = new uint[_textures.Length];
            _flatColours = new Vector4?[_textures.Length];
        }
        for (var quadIndex = 0; quadIndex < quads.Count; quadIndex++)
        {
            var quad = quads[quadIndex];
            var flat = FlatColour(quad);
            _flatColours[quadIndex] = flat;
            var id = flat is null ? TextureOf(quad.Texture) : white;
            _textures[quadIndex] = id;
            _runKeys[quadIndex] = id == white && Opaque(quad, flat) ? OpaqueRun : id;
        }
        _order.Build(quads, _runKeys.AsSpan(0, quads.Count));
        var unblended = false;
        foreach (var quadIndex in _order.Order)
        {
            var quad = quads[quadIndex];
            var id = _textures[quadIndex];
            var opaque = _runKeys[quadIndex] == OpaqueRun;
            if (
                id != texture
                || quad.Effects != effects
                || quad.Clip != clip
                || opaque != unblended
            )
            {
                texture = id;
                DrawCalls++;
            }
            // An opaque quad covers what lies below whether it blends or not; unblended, a software renderer
            // neither reads the pixels below nor shades those it hides.
            if (opaque != unblended)
            {
                Rlgl.DrawRenderBatchActive();
                unblended = opaque;
                if (opaque)
                    Rlgl.DisableColorBlend();
                else
                    Rlgl.EnableColorBlend();
            }
            var plainQuad = id == white && quad.Effects == UiMaterialEffects.None;
            if (quad.Effects != effects || plainQuad != plain)
            {
                Rlgl.DrawRenderBatchActive();
                effects = quad.Effects;
                plain = plainQuad;
                _effectShader.Use(effects, plain);
            }
            if (quad.Clip != clip)
            {
                Rlgl.DrawRenderBatchActive();
                clip = quad.Clip;
                if (clip is { } area)
                {
                    // Scissor rows count from the bottom, as device space does.
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(
                        (int)MathF.Floor(area.X),
                        (int)MathF.Floor(area.Y),
                        (int)MathF.Ceiling(area.Width),
                        (int)MathF.Ceiling(area.Height)
                    );
                    clipping = true;
                }
                else if (clipping)
                {
                    Rlgl.DisableScissorTest();
                    clipping = false;
                }
            }
            Submit(quad, id, _flatColours[quadIndex], height);
        }
        _batch.End();
        if (unblended)
            Rlgl.EnableColorBlend();
        _effectShader.End();
        if (clipping)
            Rlgl.DisableScissorTest();
        // Depth testing stays off, as the library keeps it between 3-D passes; culling is its default again.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    public void Dispose()
    {
        _batch.Dispose();
        _effectShader.Dispose();
        foreach (var page in _pages)
            Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        _spritePixels.Dispose();
    }

    private void Submit(in UiQuad quad, uint texture, Vector4? flat, int height)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var corners =
            quad.CornerColors ?? new UiCornerColors(quad.Color, quad.Color, quad.Color, quad.Color);
        if (flat is { } texel)
            corners = new UiCornerColors(
                Tinted(corners.BottomLeft, texel),
                Tinted(corners.TopLeft, texel),
                Tinted(corners.TopRight, texel),
                Tinted(corners.BottomRight, texel)
            );
        // The library counts rows from the top and winds quads the other way round.
        var (region, fromBottom) = Sampled(quad.Texture);
        Vertex(quad.TopLeft, corners.TopLeft, height, region, fromBottom);
        Vertex(quad.BottomLeft, corners.BottomLeft, height, region, fromBottom);
        Vertex(quad.BottomRight, corners.BottomRight, height, region, fromBottom);
        Vertex(quad.TopRight, corners.TopRight, height, region, fromBottom);
        Rlgl.End();
    }

    /// <summary>
    /// The part of its texture a quad samples, and whether that texture's rows count from the bottom as v does:
    /// camera pictures and engine textures do, glyph pages and pictures handed in by name are stored top row first.
    /// </summary>
    private (Rect Region, bool FromBottom) Sampled(UiTexture texture) =>
        texture.Kind == UiTextureKind.RenderTexture ? (WholeTexture, true)
        : texture.Sprite is { Texture: not null } sprite && SpriteTextures?.Invoke(sprite) is null
            ? (sprite.TextureRegion, true)
        : (WholeTexture, false);

    private static void Vertex(
        UiVertex vertex,
        Vector4 color,
        int height,
        Rect region,
        bool fromBottom
    )
    {
        var channels = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * byte.MaxValue;
        Rlgl.Color4ub((byte)channels.X, (byte)channels.Y, (byte)channels.Z, (byte)channels.W);
        var v = region.Y + vertex.Uv.Y * region.Height;
        Rlgl.TexCoord2f(region.X + vertex.Uv.X * region.Width, fromBottom ? v : 1 - v);
        Rlgl.Vertex2f(vertex.Position.X, height - vertex.Position.Y);
    }

    /// <summary>Whether a plain quad, of its tint or its one texel colour, hides what lies below it wholly.</summary>
    private static bool Opaque(in UiQuad quad, Vector4? flat)
    {
        if (quad.Effects != UiMaterialEffects.None || flat is { W: < 1 })
            return false;
        return quad.CornerColors is { } corners
            ? corners.BottomLeft.W >= 1
                && corners.TopLeft.W >= 1
                && corners.TopRight.W >= 1
                && corners.BottomRight.W >= 1
            : quad.Color.W >= 1;
    }

    /// <summary>
    /// The colour the card makes of a texel under a tint: the tint's bytes, as <see cref="Vertex"/> sends them,
    /// times the texel's, rounded to the nearest byte; given as the middle of that byte, so that sending it keeps it.
    /// </summary>
    private static Vector4 Tinted(Vector4 tint, Vector4 texel)
    {
        var tintBytes = Vector4.Truncate(
            Vector4.Clamp(tint, Vector4.Zero, Vector4.One) * byte.MaxValue
        );
        var texelBytes = Vector4.Round(texel * byte.MaxValue);
        var product = Vector4.Round(tintBytes * texelBytes / byte.MaxValue);
        return (product + new Vector4(0.5f)) / byte.MaxValue;
    }

    /// <summary>The colour of a sprite quad's texels where they are all one, as the texture's rows lie.</summary>
    private Vector4? FlatColour(in UiQuad quad)
    {
        if (
            quad.Texture
                is not { Kind: UiTextureKind.Sprite, Sprite: { Texture: { } pixels } sprite }
            || SpriteTextures?.Invoke(sprite) is not null
        )
            return null;
        var region = sprite.TextureRegion;
        var origin = new Vector2(region.X, region.Y);
        var scale = new Vector2(region.Width, region.Height);
        var a = origin + quad.BottomLeft.Uv * scale;
        var b = origin + quad.TopLeft.Uv * scale;
        var c = origin + quad.TopRight.Uv * scale;
        var d = origin + quad.BottomRight.Uv * scale;
        return _flatTexels.Colour(
            pixels,
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }

    private uint TextureOf(UiTexture texture) =>
        texture.Kind switch
        {
            UiTextureKind.GlyphAtlas when texture.AtlasPage < _pages.Count => _pages[
                texture.AtlasPage
            ]
                .Texture
                .Id,
            UiTextureKind.Sprite
                when texture.Sprite is { } sprite && SpriteTextures?.Invoke(sprite) is { } image =>
                image.Id,
            UiTextureKind.Sprite when texture.Sprite is { Texture: { } pixels } =>
                _spritePixels.Texture(pixels),
            UiTextureKind.RenderTexture
                when texture.Picture is { } picture && Targets?.TextureId(picture) is { } drawn =>
                drawn,
            _ => Rlgl.GetTextureIdDefault(),
        };

    private void SyncAtlas()
    {
        var atlas = Fonts.Atlas;
        if (!ReferenceEquals(atlas, _atlas))
        {
            // The engine was reset: its pages are new.
            Dispose();
            _atlas = atlas;
        }
        for (var i = 0; i < atlas.Pages.Count; i++)
        {
            var page = atlas.Pages[i];
            if (i >= _pages.Count)
            {
                var image = new Image
                {
                    Width = page.Width,
                    Height = page.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var texture = LoadTexture(image, Expand(page, 0, page.Height));
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                _pages.Add(new UploadedPage(texture, page.Version, page.OpenRowTop));
                continue;
            }
            var uploaded = _pages[i];
            if (uploaded.Version == page.Version)
                continue;
            // A whole page takes tens of milliseconds to upload; new glyphs only ever ink the rows from the one
            // that was open at the last upload down.
            var top = uploaded.OpenRowTop;
            var rows = Expand(page, top, page.UsedBottom);
            Raylib.UpdateTextureRec(
                uploaded.Texture,
                new Rectangle(0, top, page.Width, page.UsedBottom - top),
                rows
            );
            _pages[i] = new UploadedPage(uploaded.Texture, page.Version, page.OpenRowTop);
        }
    }

    private static unsafe Texture2D LoadTexture(Image image, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
        {
            image.Data = data;
            return Raylib.LoadTextureFromImage(image);
        }
    }

    // White with the coverage as alpha, so the quad's colour tints the glyph.
    private ReadOnlySpan<byte> Expand(AtlasPage page, int top, int bottom)
    {
        var size = page.Width * page.Height * ChannelsPerPixel;
        if (_rgba.Length != size)
            _rgba = new byte[size];
        var alpha = page.Alpha.AsSpan(top * page.Width, (bottom - top) * page.Width);
        var rgba = _rgba.AsSpan(0, alpha.Length * ChannelsPerPixel);
        for (var i = 0; i < alpha.Length; i++)
        {
            var o = i * ChannelsPerPixel;
            rgba[o] = rgba[o + 1] = rgba[o + 2] = byte.MaxValue;
            rgba[o + 3] = alpha[i];
        }
        return rgba;
    }

    /// <summary>An atlas page's texture, the page's version it shows and the row that was still open then.</summary>
    private readonly record struct UploadedPage(Texture2D Texture, int Version, int OpenRowTop);
}
