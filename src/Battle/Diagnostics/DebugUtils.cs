using System.Drawing;
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Battle.Diagnostics;

/// <summary>
/// Draws battle geometry as debug lines for a while, to look into paths, obstacles and avoidance while working on
/// them; the battle itself never calls it.
/// </summary>
public static class DebugUtils
{
    /// <summary>A closed outline: each point to the next, and the last back to the first.</summary>
    public static void DrawVertices(IReadOnlyList<Vector3> vertices, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var tint = UiColors.ToVector(color);
        for (var i = 0; i < vertices.Count; i++)
            DebugLines.Draw(vertices[i], vertices[(i + 1) % vertices.Count], tint, duration);
    }

    /// <summary>A closed outline of avoidance points, laid on the ground.</summary>
    public static void DrawVertices(IReadOnlyList<Vector2> vertices, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        DrawVertices([.. vertices.Select(OnGround)], color, duration);
    }

    /// <summary>One line on the ground, from (start x, start y) to (end x, end y) of the battle's plane.</summary>
    public static void DrawLine(
        float startX,
        float startY,
        float endX,
        float endY,
        Color color,
        float duration
    ) =>
        DebugLines.Draw(
            OnGround(new Vector2(startX, startY)),
            OnGround(new Vector2(endX, endY)),
            UiColors.ToVector(color),
            duration
        );

    /// <summary>Draws nothing.</summary>
    public static void DrawLine(float startX, float startY, float endX, float endY) { }

    /// <summary>Draws nothing.</summary>
    public static void DrawCircle(Vector3 center, float radius, Color color, float duration) { }

    /// <summary>Draws nothing.</summary>
    public static void DrawPlane(Vector3 position, Vector3 normal, Color color, float duration) { }

    // The avoidance plane's y is the world's z.
    private static Vector3 OnGround(Vector2 point) => new(point.X, 0, point.Y);
}
