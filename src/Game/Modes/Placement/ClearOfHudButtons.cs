using System.Numerics;
using System.Runtime.InteropServices;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.Modes.Placement;

/// <summary>
/// Keeps a panel at the foot of the window clear of the HUD's corner buttons, whichever of them show: it slides
/// sideways to the nearest free stretch between them wide enough to hold it, or rises above them where none is.
/// </summary>
public sealed class ClearOfHudButtons : Component
{
    // Window pixels, at the reference size, kept between the panel and a button.
    private const float ReferenceGap = 12;

    // Kept from frame to frame, so that a frame in which nothing moved neither allocates nor works the shift out.
    private readonly List<Rect> _buttons = [];
    private readonly List<Rect> _lastButtons = [];
    private readonly List<Rect> _beside = [];
    private Rect _lastHome;
    private float _lastWidth = float.NaN;
    private Vector2 _shift;

    protected override void LateUpdate()
    {
        var rect = SceneObject.GetRect();
        if (rect.ParentRect is not { } parent || parent.Size.X <= 0)
            return;
        // Measured from the layout, not the drawn box, which an opening animation scales.
        var scale = parent.WorldRect.Width / parent.Size.X;
        var size = rect.Size * scale;
        var pivot = new Vector2(rect.Transform.Position.X, rect.Transform.Position.Y) - _shift;
        var home = new Rect(pivot - rect.Pivot * size, size);
        HudCornerButton.ShownBoxes(_buttons);
        var width = EngineScreen.Width;
        if (home == _lastHome && width == _lastWidth && SameButtons())
            return;
        _lastHome = home;
        _lastWidth = width;
        _lastButtons.Clear();
        _lastButtons.AddRange(_buttons);
        var shift = Shift(home, _buttons, width, ReferenceGap * scale, _beside);
        if (shift == _shift)
            return;
        var move = shift - _shift;
        rect.Transform.Position += new Vector3(move, 0);
        _shift = shift;
    }

    private bool SameButtons() =>
        _buttons.Count == _lastButtons.Count
        && CollectionsMarshal
            .AsSpan(_buttons)
            .SequenceEqual(CollectionsMarshal.AsSpan(_lastButtons));

    // How far a panel at home moves to keep gap from every button; beside takes the buttons level with it.
    private static Vector2 Shift(
        Rect home,
        List<Rect> buttons,
        float width,
        float gap,
        List<Rect> beside
    )
    {
        beside.Clear();
        var top = float.MinValue;
        foreach (var button in buttons)
            if (button.Y < home.YMax + gap && button.YMax > home.Y - gap)
            {
                beside.Add(button);
                top = Math.Max(top, button.YMax);
            }
        if (beside.Count == 0)
            return Vector2.Zero;
        beside.Sort(static (a, b) => a.X.CompareTo(b.X));
        float? best = null;
        var free = 0f;
        foreach (var button in beside)
        {
            Consider(ref best, home, free, button.X - gap);
            free = Math.Max(free, button.XMax + gap);
        }
        Consider(ref best, home, free, width);
        return best is { } sideways ? new Vector2(sideways, 0) : new Vector2(0, top + gap - home.Y);
    }

    // The nearest place for the panel within from..to, when that is wide enough and nearer than best.
    private static void Consider(ref float? best, Rect home, float from, float to)
    {
        if (to - from < home.Width)
            return;
        var dx = Math.Clamp(home.X, from, to - home.Width) - home.X;
        if (best is not { } found || Math.Abs(dx) < Math.Abs(found))
            best = dx;
    }
}
