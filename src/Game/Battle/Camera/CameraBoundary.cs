using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Camera;

/// <summary>A box in this object's space that the camera rig stays in, growing and moving with the zoom.</summary>
public sealed class CameraBoundary : Component
{
    /// <summary>Half extents of the box at zoom 1.</summary>
    public Vector3 BoundaryMaxZoom { get; set; }

    /// <summary>Half extents of the box at zoom 0.</summary>
    public Vector3 BoundaryMinZoom { get; set; }

    public Vector3 OffsetMaxZoom { get; set; }

    public Vector3 OffsetMinZoom { get; set; }

    /// <summary>Takes the other box's sizes, offsets and its place and turn in its parent.</summary>
    public void CopyFrom(CameraBoundary other)
    {
        ArgumentNullException.ThrowIfNull(other);
        BoundaryMaxZoom = other.BoundaryMaxZoom;
        BoundaryMinZoom = other.BoundaryMinZoom;
        OffsetMaxZoom = other.OffsetMaxZoom;
        OffsetMinZoom = other.OffsetMinZoom;
        Transform.LocalPosition = other.Transform.LocalPosition;
        Transform.LocalRotation = other.Transform.LocalRotation;
    }

    public Vector3 CalcBoundary(float zoom) =>
        Vector3.Lerp(BoundaryMinZoom, BoundaryMaxZoom, Math.Clamp(zoom, 0, 1));

    public Vector3 CalcOffset(float zoom) =>
        Vector3.Lerp(OffsetMinZoom, OffsetMaxZoom, Math.Clamp(zoom, 0, 1));

    /// <summary>The point taken into the box, which <paramref name="extendSize"/> widens on every side.</summary>
    public Vector3 ApplyBoundary(Vector3 point, float zoom, float extendSize)
    {
        var half = CalcBoundary(zoom);
        var offset = CalcOffset(zoom);
        var local = Transform.InverseTransformPoint(point);
        local = Vector3.Clamp(
            local,
            -half - new Vector3(extendSize) + offset,
            half + new Vector3(extendSize) + offset
        );
        return Transform.TransformPoint(local);
    }
}
