using System.Drawing;
using System.Numerics;
using Brindor.Game.World.Gizmos;

namespace Brindor.Game.Tests.World.Support;

/// <summary>Notes what the authoring view is asked to draw, on the ground plane.</summary>
public sealed class GizmoJournal : IGizmoCanvas
{
    public List<string> Drawn { get; } = [];

    public void DrawLine(Vector3 from, Vector3 to) =>
        Drawn.Add($"line {from.X},{from.Z} {to.X},{to.Z}");

    public void DrawSphere(Vector3 centre, float radius, Color colour) =>
        Drawn.Add($"{colour.Name} {radius} {centre.X},{centre.Y},{centre.Z}");
}
