using System.Drawing;
using System.Numerics;

namespace Brindor.Game.World.Gizmos;

/// <summary>Where the authoring view draws the outlines and markers of world objects; the game draws none.</summary>
public interface IGizmoCanvas
{
    void DrawLine(Vector3 from, Vector3 to);

    void DrawSphere(Vector3 centre, float radius, Color colour);
}
