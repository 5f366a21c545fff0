using System.Numerics;

namespace Brindor.Engine.Rendering;

/// <summary>How many channels a texture stores, a byte each.</summary>
public enum TextureFormat
{
    /// <summary>One channel; read back as a grey, opaque colour.</summary>
    R8,
    Rgba32,
}

public enum FilterMode
{
    Point,
    Bilinear,
}

public enum TextureWrapMode
{
    /// <summary>Coordinates outside 0..1, negative ones too, wrap round.</summary>
    Repeat,
    Clamp,
}

/// <summary>
/// A picture of bytes that can be read back, row 0 first (the bottom of the picture, at v = 0). After changing
/// the pixels, <see cref="Apply"/> tells the drawing layer to upload them again.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] _data;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Format = format;
        _data = new byte[width * height * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    public TextureFormat Format { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public string Name { get; set; } = "Texture";

    /// <summary>Grows with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public int BytesPerPixel => Format == TextureFormat.R8 ? 1 : 4;

    /// <summary>Makes a texture from raw bytes, rows from the bottom, one or four bytes a pixel.</summary>
    public static Texture2D FromRawData(
        int width,
        int height,
        TextureFormat format,
        ReadOnlySpan<byte> data
    )
    {
        var texture = new Texture2D(width, height, format);
        texture.LoadRawData(data);
        return texture;
    }

    /// <summary>Replaces every pixel; the length must match the size and format exactly.</summary>
    public void LoadRawData(ReadOnlySpan<byte> data)
    {
        if (data.Length != _data.Length)
            throw new ArgumentException(
                $"Texture \"{Name}\" of {Width}x{Height} {Format} takes {_data.Length} bytes, not {data.Length}.",
                nameof(data)
            );
        data.CopyTo(_data);
        Apply();
    }

    public ReadOnlySpan<byte> RawData => _data;

    /// <summary>The pixel as RGBA from 0 to 1; coordinates outside the picture wrap or clamp by <see cref="WrapMode"/>.</summary>
    public Vector4 GetPixel(int x, int y)
    {
        var at = (Wrap(y, Height) * Width + Wrap(x, Width)) * BytesPerPixel;
        if (Format == TextureFormat.R8)
        {
            var grey = _data[at] / 255f;
            return new Vector4(grey, grey, grey, 1);
        }
        return new Vector4(_data[at], _data[at + 1], _data[at + 2], _data[at + 3]) / 255f;
    }

    public void SetPixel(int x, int y, Vector4 color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        var at = (y * Width + x) * BytesPerPixel;
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        _data[at] = (byte)bytes.X;
        if (Format == TextureFormat.Rgba32)
        {
            _data[at + 1] = (byte)bytes.Y;
            _data[at + 2] = (byte)bytes.Z;
            _data[at + 3] = (byte)bytes.W;
        }
    }

    /// <summary>The colour at (u, v) from 0 to 1, blended between the four nearest pixel centres.</summary>
    public Vector4 GetPixelBilinear(float u, float v)
    {
        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        var bottom = Vector4.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Vector4.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(bottom, top, fy);
    }

    /// <summary>The pixel under (u, v) as this texture's filter samples it.</summary>
    public Vector4 Sample(float u, float v) =>
        FilterMode == FilterMode.Bilinear
            ? GetPixelBilinear(u, v)
            : GetPixel((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height));

    public void Apply() => Version++;

    private int Wrap(int value, int size) =>
        WrapMode == TextureWrapMode.Repeat
            ? ((value % size) + size) % size
            : Math.Clamp(value, 0, size - 1);
}
