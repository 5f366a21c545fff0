using Brindor.Engine.Assets;
using Brindor.Engine.Tweens;

namespace Brindor.Game.Tutorial.Clips.Camera;

/// <summary>How fast and how smoothly a clip moves and zooms the camera; speeds are world units per second.</summary>
public sealed class TimelineCameraControlSetting : DataAsset
{
    public float CameraMoveSpeed { get; init; }

    public bool MoveInstant { get; init; }

    public Ease MoveInterpolationType { get; init; } = Ease.OutQuad;

    public float CameraDistance { get; init; }

    public float CameraZoomSpeed { get; init; }

    public bool ZoomInstant { get; init; }

    public Ease ZoomInterpolationType { get; init; } = Ease.OutQuad;

    public static float Duration(bool instant, float distance, float speed) =>
        instant ? 0 : distance / speed;
}
