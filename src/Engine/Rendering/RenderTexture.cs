namespace Brindor.Engine.Rendering;

/// <summary>A picture a camera can draw into, by its size in pixels.</summary>
public sealed class RenderTexture
{
    public RenderTexture(
        int width,
        int height,
        TextureFormat format = TextureFormat.Rgba32,
        bool depthBuffer = true
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Format = format;
        DepthBuffer = depthBuffer;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Colour channels of a pixel; one for a mask, four for a picture.</summary>
    public TextureFormat Format { get; }

    /// <summary>Without one, what is drawn later covers what was drawn before.</summary>
    public bool DepthBuffer { get; }

    public string Name { get; set; } = "RenderTexture";

    /// <summary>True once <see cref="Release"/> was called: the drawing layer frees its picture and draws no more into it.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Frees the graphics card's picture now rather than once it has gone unused for a while.</summary>
    public void Release() => IsReleased = true;

    /// <summary>The size scaled, at least a pixel each way, as render scales and reduced targets use.</summary>
    public static (int Width, int Height) Scaled(int width, int height, float scale) =>
        (
            Math.Max(1, (int)MathF.Round(width * scale)),
            Math.Max(1, (int)MathF.Round(height * scale))
        );
}
