using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>Places its virtual camera <see cref="CameraDistance"/> metres behind the follow target, along the camera's view.</summary>
public sealed class FramingBody : Component
{
    private float _cameraDistance = 10;

    /// <summary>Metres from the target to the camera; zooming changes it.</summary>
    public float CameraDistance
    {
        get => _cameraDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _cameraDistance = value;
        }
    }

    /// <summary>Added to the target's position before framing, in world space.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    internal Vector3 PlaceBehind(Vector3 target, Quaternion rotation) =>
        target + TrackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * _cameraDistance;
}
