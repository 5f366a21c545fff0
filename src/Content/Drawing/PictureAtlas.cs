using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Rendering;
using SkiaSharp;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Content.Drawing;

/// <summary>
/// Draws named vector pictures side by side into one texture at a device scale, and hands out a sprite for each.
/// A sprite's size is in canvas units whatever the scale, so a sharper atlas draws at the same size.
/// </summary>
public sealed class PictureAtlas
{
    /// <summary>Clear texels around each picture, so bilinear filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    private readonly Dictionary<string, Sprite> _sprites;

    private PictureAtlas(Texture2D texture, Dictionary<string, Sprite> sprites, float scale)
    {
        Texture = texture;
        _sprites = sprites;
        Scale = scale;
    }

    public Texture2D Texture { get; }

    /// <summary>Texels per canvas unit.</summary>
    public float Scale { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public Sprite this[string name] =>
        _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException(
                $"The atlas \"{Texture.Name}\" has no picture \"{name}\"."
            );

    /// <summary>Packs the pictures in rows, largest first, and draws each into its place.</summary>
    public static PictureAtlas Build(string name, IEnumerable<Picture> pictures, float scale)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        var list = pictures.ToList();
        var duplicate = list.GroupBy(p => p.Name, StringComparer.Ordinal)
            .FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
            throw new ArgumentException(
                $"The atlas \"{name}\" has two pictures called \"{duplicate.Key}\".",
                nameof(pictures)
            );
        var sizes = list.Select(p =>
                (
                    Width: (int)MathF.Ceiling(p.Size.X * scale),
                    Height: (int)MathF.Ceiling(p.Size.Y * scale)
                )
            )
            .ToList();
        var area = sizes.Sum(s => (s.Width + 2 * Padding) * (s.Height + 2 * Padding));
        var width = (int)
            Math.Max(
                64,
                Math.Max(
                    sizes.Count == 0 ? 0 : sizes.Max(s => s.Width) + 2 * Padding,
                    MathF.Sqrt(area) * 1.3f
                )
            );
        var places = new (int X, int Y)[list.Count];
        int x = 0,
            y = 0,
            rowHeight = 0;
        foreach (
            var index in Enumerable.Range(0, list.Count).OrderByDescending(i => sizes[i].Height)
        )
        {
            var (w, h) = (sizes[index].Width + 2 * Padding, sizes[index].Height + 2 * Padding);
            if (x + w > width)
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            places[index] = (x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = Math.Max(1, y + rowHeight);
        using var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < list.Count; i++)
            {
                canvas.Save();
                canvas.Translate(places[i].X, places[i].Y);
                canvas.ClipRect(new SKRect(0, 0, sizes[i].Width, sizes[i].Height));
                canvas.Scale(scale);
                list[i].Draw(canvas);
                canvas.Restore();
            }
        }
        var texture = ToTexture(bitmap, name);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            // Rows of the texture count from the bottom, the canvas's from the top.
            var region = new Rect(
                places[i].X / (float)width,
                1 - (places[i].Y + sizes[i].Height) / (float)height,
                sizes[i].Width / (float)width,
                sizes[i].Height / (float)height
            );
            sprites[list[i].Name] = new Sprite(list[i].Name, list[i].Size, texture, region);
        }
        return new PictureAtlas(texture, sprites, scale);
    }

    /// <summary>The bitmap's pixels as a texture, bottom row first.</summary>
    private static Texture2D ToTexture(SKBitmap bitmap, string name)
    {
        var rowBytes = bitmap.Width * 4;
        var source = bitmap.GetPixelSpan();
        var pixels = new byte[rowBytes * bitmap.Height];
        for (var row = 0; row < bitmap.Height; row++)
            source
                .Slice(row * bitmap.RowBytes, rowBytes)
                .CopyTo(pixels.AsSpan((bitmap.Height - 1 - row) * rowBytes));
        var texture = new Texture2D(bitmap.Width, bitmap.Height)
        {
            Name = name,
            WrapMode = TextureWrapMode.Clamp,
        };
        texture.LoadRawData(pixels);
        return texture;
    }
}

/// <summary>A named vector picture of <see cref="Size"/> canvas units, drawn by <see cref="Draw"/> from its top left.</summary>
public sealed record Picture(string Name, Vector2 Size, Action<SKCanvas> Draw);
