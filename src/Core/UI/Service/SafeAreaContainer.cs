using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.UI.Service;

/// <summary>Keeps its rectangle inside the usable part of the screen by setting its anchors each frame.</summary>
public sealed class SafeAreaContainer : Component
{
    private RectTransform? _rect;

    public bool ApplyX { get; set; } = true;

    public bool ApplyY { get; set; } = true;

    /// <summary>Extra pixels given back at each edge; none on the desktop.</summary>
    public static int ModTop => 0;

    public static int ModLeft => 0;

    public static int ModBottom => 0;

    public static int ModRight => 0;

    /// <summary>The lower and upper anchors that put a rectangle over <paramref name="safeArea"/> (pixels, y up).</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(
        Rect safeArea,
        Vector2 screen,
        bool applyX,
        bool applyY
    )
    {
        var x0 = MathF.Max(0, safeArea.X - ModLeft);
        var y0 = MathF.Max(0, safeArea.Y - ModBottom);
        var dx = MathF.Max(0, safeArea.X - x0);
        var dy = MathF.Max(0, safeArea.Y - y0);
        var width = MathF.Min(screen.X - x0, dx + safeArea.Width + ModRight);
        var height = MathF.Min(screen.Y - y0, dy + safeArea.Height + ModTop);
        if (!applyX)
            (x0, width) = (0, screen.X);
        if (!applyY)
            (y0, height) = (0, screen.Y);
        return (new Vector2(x0, y0) / screen, new Vector2(x0 + width, y0 + height) / screen);
    }

    protected override void Start()
    {
        _rect = SceneObject.GetComponent<RectTransform>();
        if (_rect is null)
            return;
        _rect.AnchoredPosition = Vector2.Zero;
        _rect.SizeDelta = Vector2.Zero;
    }

    protected override void Update()
    {
        if (_rect is null)
            return;
        // A desktop window is usable to its edges.
        var screen = new Vector2(Screen.Width, Screen.Height);
        var (min, max) = Anchors(new Rect(Vector2.Zero, screen), screen, ApplyX, ApplyY);
        _rect.AnchorMin = min;
        _rect.AnchorMax = max;
    }
}
