using System.Drawing;
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Scenes.Copying;
using Brindor.Engine.Text;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Brindor.Engine.UI.Layout;

namespace Brindor.Engine.UI;

/// <summary>
/// Text in its rectangle, plain or with markup (see <see cref="RichText"/>), wrapped, aligned, truncated or
/// auto-sized. Glyphs are rasterised at the size they cover on the screen, so text stays sharp at any scale.
/// </summary>
public class Label : Component, IGraphic, ILayoutElement, IMaterialGraphic
{
    private string _text = string.Empty;
    private float _fontSize = 32;
    private FontStyle _fontStyle;
    private Color _color = Color.FromArgb(255, 60, 40, 25);
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _richText = true;
    private VerticalOverflow _overflow;
    private bool _autoSize;
    private float _minFontSize = 10;
    private float _maxFontSize = 64;
    private float _lineSpacing = 1;

    private readonly LayoutCache _cache = new();
    private List<TextRun>? _runs;
    private int _version;
    private float _preferredWidth;
    private float _preferredHeight;

    /// <summary>The material drawn with; its keywords switch the UI looks. None draws plainly.</summary>
    public Material? Material { get; set; }

    public Material? MaterialForRendering => Material;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty, reparse: true);
    }

    /// <summary>The size asked for, in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value), reparse: true);
    }

    /// <summary>The size the text is shown at: <see cref="FontSize"/>, or what auto-size chose.</summary>
    public float ResolvedFontSize
    {
        get
        {
            EnsureLayout();
            return _cache.Layout.FontSize;
        }
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Set(ref _fontStyle, value, reparse: true);
    }

    public Color Color
    {
        get => _color;
        set => Set(ref _color, value, reparse: true);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value, reparse: true);
    }

    public VerticalOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Shrinks or grows the text between the minimum and maximum sizes to the largest that fits.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, Math.Max(1, value));
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => Set(ref _maxFontSize, Math.Max(1, value));
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Finds the sprite of an inline icon by name; icons it cannot find are left out.</summary>
    public Func<string, Sprite?>? IconLookup { get; set; }

    public bool RaycastTarget { get; set; }

    /// <summary>The lines and glyphs as last laid out in the rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _cache.Layout;
        }
    }

    public float MinWidth => 0;
    public float PreferredWidth => _preferredWidth;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float PreferredHeight => _preferredHeight;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
        _cache.Measure.Run(
            Runs,
            new Rect(0, 0, -1, -1),
            Settings with
            {
                AutoSize = false,
                Wrap = false,
            },
            IconPixels
        );
        _preferredWidth = _cache.Measure.Size.X;
    }

    public void CalculateLayoutInputVertical()
    {
        var width = SceneObject.GetComponent<RectTransform>()?.Size.X ?? -1;
        _cache.Measure.Run(
            Runs,
            new Rect(0, 0, width, -1),
            Settings with
            {
                AutoSize = false,
            },
            IconPixels
        );
        _preferredHeight = _cache.Measure.Size.Y;
    }

    public void Populate(RectTransform rect, UiMeshBuilder mesh)
    {
        EnsureLayout();
        // Device pixels per canvas unit of this label, so glyphs are drawn at the size they cover.
        var scale = Math.Max(float.Epsilon, mesh.PixelsPerUnit);
        var atlas = Fonts.Atlas;
        foreach (var glyph in _cache.Layout.Glyphs)
        {
            var pixelSize = (int)MathF.Round(glyph.Size * scale);
            var raster = atlas.Get(glyph.Face, glyph.Codepoint, pixelSize);
            if (raster.Page < 0)
                continue;
            // Sizes past the atlas's largest are drawn from it, stretched.
            var unitsPerPixel = glyph.Size / raster.PixelSize;
            var min = glyph.Pen + raster.Bearing * unitsPerPixel;
            mesh.AddRect(
                new Rect(min, raster.Size * unitsPerPixel),
                raster.Uv,
                glyph.Color,
                UiTexture.Glyphs(raster.Page)
            );
        }
        foreach (var icon in _cache.Layout.Icons)
        {
            if (IconLookup?.Invoke(icon.Name) is { } sprite)
                mesh.AddRect(
                    icon.Box,
                    new Rect(0, 0, 1, 1),
                    Vector4.One with
                    {
                        W = icon.Color.W,
                    },
                    UiTexture.Of(sprite)
                );
        }
    }

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    private List<TextRun> Runs =>
        _runs ??= Brindor.Engine.Text.RichText.Parse(
            _text,
            _richText,
            new TextStyle(false, _fontSize, UiColors.ToVector(_color))
        );

    private TextSettings Settings =>
        new(
            _fontSize,
            _fontStyle,
            _alignment,
            _wrap,
            _overflow,
            _autoSize,
            _minFontSize,
            _maxFontSize,
            _lineSpacing
        );

    private Vector2 IconPixels(string name) => IconLookup?.Invoke(name)?.Size ?? Vector2.One;

    private void EnsureLayout()
    {
        var box = SceneObject.GetComponent<RectTransform>()?.Rect ?? default;
        if (_cache.LaidOut == (box, _version) && _version != 0)
            return;
        _cache.Layout.Run(Runs, box, Settings, IconPixels);
        _cache.LaidOut = (box, _version);
    }

    private void Set<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (reparse)
            _runs = null;
        MarkDirty();
    }

    private void MarkDirty()
    {
        _version++;
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }

    /// <summary>What the label worked out from its text; a copied label works it out anew for itself.</summary>
    private sealed class LayoutCache : ICopiedFresh
    {
        public TextLayout Layout { get; } = new();

        public TextLayout Measure { get; } = new();

        public (Rect Box, int Version) LaidOut { get; set; }
    }
}
