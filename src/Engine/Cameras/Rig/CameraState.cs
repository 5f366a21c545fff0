using System.Numerics;

namespace Brindor.Engine.Cameras.Rig;

/// <summary>The lens of a virtual camera: what the brain gives the real camera besides its pose.</summary>
public readonly record struct LensSettings(
    float FieldOfView,
    float OrthographicSize,
    float NearClipPlane,
    float FarClipPlane
)
{
    public static LensSettings Default => new(60, 5, 0.3f, 1000);

    public static LensSettings Lerp(in LensSettings from, in LensSettings to, float t) =>
        new(
            float.Lerp(from.FieldOfView, to.FieldOfView, t),
            float.Lerp(from.OrthographicSize, to.OrthographicSize, t),
            float.Lerp(from.NearClipPlane, to.NearClipPlane, t),
            float.Lerp(from.FarClipPlane, to.FarClipPlane, t)
        );
}

/// <summary>
/// Where a virtual camera puts the real one in a frame. The correction is added for that frame alone (a shake),
/// so it never drifts into the camera's own pose.
/// </summary>
public record struct CameraState(
    Vector3 RawPosition,
    Quaternion Rotation,
    LensSettings Lens,
    Vector3 PositionCorrection = default
)
{
    public readonly Vector3 FinalPosition => RawPosition + PositionCorrection;

    public static CameraState Lerp(in CameraState from, in CameraState to, float t) =>
        new(
            Vector3.Lerp(from.FinalPosition, to.FinalPosition, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            LensSettings.Lerp(from.Lens, to.Lens, t)
        );
}

/// <summary>The steps of a virtual camera's update, in order; extensions are called after each.</summary>
public enum CameraStage
{
    /// <summary>Placing the camera: following its target.</summary>
    Body,

    /// <summary>Turning it: looking at its target.</summary>
    Aim,

    /// <summary>Offsets for this frame only, such as a shake.</summary>
    Noise,

    Finalize,
}
