using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Sets its canvas's scale factor from the screen size, so a layout made for one size fits every other.</summary>
public sealed class CanvasScaler : Component
{
    public const float DefaultReferenceWidth = 1920;
    public const float DefaultReferenceHeight = 1080;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public System.Numerics.Vector2 ReferenceResolution { get; set; } =
        new(DefaultReferenceWidth, DefaultReferenceHeight);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; between, a blend on a logarithmic scale.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale under <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1;

    /// <summary>The scale for a screen of the given size in device pixels.</summary>
    public float ScaleFor(int width, int height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
            return ConstantScaleFactor;
        var byWidth = width / ReferenceResolution.X;
        var byHeight = height / ReferenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => Math.Max(byWidth, byHeight),
            _ => MathF.Pow(
                2,
                float.Lerp(
                    MathF.Log2(byWidth),
                    MathF.Log2(byHeight),
                    Math.Clamp(MatchWidthOrHeight, 0, 1)
                )
            ),
        };
    }

    internal void Apply(Canvas canvas)
    {
        if (!IsActiveAndEnabled)
            return;
        var scale = ScaleFor(Screen.Width, Screen.Height);
        if (scale > 0 && float.IsFinite(scale))
            canvas.ScaleFactor = scale;
    }
}

/// <summary>How a <see cref="CanvasScaler"/> picks its scale.</summary>
public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>Which side of the reference resolution a scaled canvas follows.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays on screen; the canvas grows along the longer side.</summary>
    Expand,

    /// <summary>The canvas never exceeds the reference area; parts of it may leave the screen.</summary>
    Shrink,
}
