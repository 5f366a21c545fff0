namespace Brindor.Engine.UI;

/// <summary>Where content sits inside a box: row (upper, middle, lower) by column (left, centre, right).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Reads a <see cref="TextAnchor"/> as fractions.</summary>
public static class TextAnchorExtensions
{
    /// <summary>0 at the left, 1 at the right.</summary>
    public static float Horizontal(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 at the top, 1 at the bottom: layouts run from the top down.</summary>
    public static float FromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
