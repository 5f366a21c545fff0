namespace Brindor.Engine.Rendering;

/// <summary>A picture a camera can draw into, by its size in pixels.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; } = "RenderTexture";

    /// <summary>The size scaled, at least a pixel each way, as render scales and reduced targets use.</summary>
    public static (int Width, int Height) Scaled(int width, int height, float scale) =>
        (
            Math.Max(1, (int)MathF.Round(width * scale)),
            Math.Max(1, (int)MathF.Round(height * scale))
        );
}
