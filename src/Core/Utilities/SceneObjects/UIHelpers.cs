using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Utilities.SceneObjects;

/// <summary>Places immediate-mode rectangles by fractions of a window.</summary>
public sealed class UIHelpers : Component
{
    /// <summary>Fractions are given in hundredths of the window's size.</summary>
    public const int NormalizeValue = 100;

    /// <summary>
    /// A rectangle (left, top, width, height) whose centre is (<paramref name="x"/>, <paramref name="y"/>) and whose
    /// size is (<paramref name="w"/>, <paramref name="h"/>), all as fractions of the window.
    /// </summary>
    public static Rect CalcGUIRect(float x, float y, float w, float h, Vector2 customWindowSize)
    {
        var unit = customWindowSize / NormalizeValue;
        var width = w * NormalizeValue * unit.X;
        var height = h * NormalizeValue * unit.Y;
        var left = x * NormalizeValue * unit.X - width * 0.5f;
        var top = y * NormalizeValue * unit.Y - height * 0.5f;
        return new Rect(left, top, width, height);
    }

    /// <summary>The same rectangle for the screen's size.</summary>
    public static Rect CalcGUIRect(float x, float y, float w, float h) =>
        CalcGUIRect(x, y, w, h, new Vector2(Screen.Width, Screen.Height));
}
