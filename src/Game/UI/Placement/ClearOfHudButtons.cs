using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.UI.Placement;

/// <summary>
/// Keeps a panel at the foot of the window clear of the HUD's corner buttons, whichever of them show: it slides
/// sideways to the nearest free stretch between them wide enough to hold it, or rises above them where none is.
/// </summary>
public sealed class ClearOfHudButtons : Component
{
    // Window pixels, at the reference size, kept between the panel and a button.
    private const float ReferenceGap = 12;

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
        var shift = Shift(
            home,
            HudCornerButton.ShownBoxes(),
            EngineScreen.Width,
            ReferenceGap * scale
        );
        if (shift == _shift)
            return;
        var move = shift - _shift;
        rect.Transform.Position += new Vector3(move, 0);
        _shift = shift;
    }

    /// <summary>How far a panel at <paramref name="home"/> moves to keep <paramref name="gap"/> from every button.</summary>
    public static Vector2 Shift(Rect home, IReadOnlyList<Rect> buttons, float width, float gap)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var beside = buttons
            .Where(button => button.Y < home.YMax + gap && button.YMax > home.Y - gap)
            .OrderBy(button => button.X)
            .ToList();
        if (beside.Count == 0)
            return Vector2.Zero;
        float? best = null;
        void Consider(float from, float to)
        {
            if (to - from < home.Width)
                return;
            var dx = Math.Clamp(home.X, from, to - home.Width) - home.X;
            if (best is not { } found || Math.Abs(dx) < Math.Abs(found))
                best = dx;
        }
        var free = 0f;
        foreach (var button in beside)
        {
            Consider(free, button.X - gap);
            free = Math.Max(free, button.XMax + gap);
        }
        Consider(free, width);
        return best is { } sideways
            ? new Vector2(sideways, 0)
            : new Vector2(0, beside.Max(button => button.YMax) + gap - home.Y);
    }
}
