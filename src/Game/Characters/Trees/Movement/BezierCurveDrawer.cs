using System.Drawing;
using System.Numerics;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.Gizmos;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>
/// Draws a curve walk for the authoring view: the smoothed and the original points, the tangents, and where the
/// walker stands, where it would stop and how sharp the bend is. The game draws none of it.
/// </summary>
public static class BezierCurveDrawer
{
    private const float PointRadius = 0.05f;
    private const float MarkerRadius = 0.15f;

    public static void DrawFullBezierCurveInfo(
        IGizmoCanvas canvas,
        BezierPath.WayPoints wayPoints,
        BezierPath.Sample agentSample,
        BezierPath.Sample brakingSample,
        float currentSpeed
    )
    {
        ArgumentNullException.ThrowIfNull(wayPoints);
        DrawPathCurve(canvas, wayPoints.Points, Color.Blue);
        DrawPathCurve(canvas, wayPoints.OriginalPoints, Color.Black);
        DrawBezierTangents(
            canvas,
            wayPoints.OriginalPoints,
            wayPoints.OriginalInnerVector,
            wayPoints.OriginalTangents
        );
        DrawAgentSpeedInfo(canvas, agentSample, brakingSample, currentSpeed);
    }

    /// <summary>A small sphere at each point and a line on to the next.</summary>
    public static void DrawPathCurve(
        IGizmoCanvas canvas,
        IReadOnlyList<Vector3> points,
        Color colour
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(points);
        for (var i = 0; i < points.Count; i++)
        {
            canvas.DrawSphere(points[i], PointRadius, colour);
            if (i + 1 < points.Count)
                canvas.DrawLine(points[i], points[i + 1]);
        }
    }

    /// <summary>From each point: into the bend, and along its tangent both ways, in the canvas's line colour.</summary>
    public static void DrawBezierTangents(
        IGizmoCanvas canvas,
        IReadOnlyList<Vector3> points,
        IReadOnlyList<Vector3> innerVectors,
        IReadOnlyList<Vector3> tangents
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(innerVectors);
        ArgumentNullException.ThrowIfNull(tangents);
        var count = Math.Min(points.Count, Math.Min(innerVectors.Count, tangents.Count));
        for (var i = 0; i < count; i++)
        {
            var point = points[i];
            canvas.DrawLine(point, point + CharacterMath.SafeNormalize(innerVectors[i]));
            canvas.DrawLine(point, point + tangents[i]);
            canvas.DrawLine(point, point - tangents[i]);
        }
    }

    /// <summary>The walker's step, the line to where braking would end, and the bend's radius into the curve.</summary>
    public static void DrawAgentSpeedInfo(
        IGizmoCanvas canvas,
        BezierPath.Sample agentSample,
        BezierPath.Sample brakingSample,
        float currentSpeed
    )
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var position = agentSample.Position;
        canvas.DrawLine(position, position + agentSample.Direction * currentSpeed);
        canvas.DrawLine(position, brakingSample.Position);
        canvas.DrawSphere(brakingSample.Position, MarkerRadius, Color.Cyan);
        var bendCentre =
            position
            + CharacterMath.SafeNormalize(agentSample.InnerVector) * agentSample.CurveRadius;
        canvas.DrawLine(position, bendCentre);
        canvas.DrawSphere(bendCentre, MarkerRadius, Color.Green);
    }

    /// <summary>Draws nothing.</summary>
    public static void DrawSpeedInfo() { }
}
