using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Cameras;

/// <summary>Asks the game camera to show one of its cameras, or a camera of someone else's.</summary>
/// <param name="Mode">The camera to show.</param>
/// <param name="CustomCamera">For <see cref="GameCamera.CameraMode.CustomCamera"/>: the camera to show.</param>
/// <param name="LookAt">For a custom camera: what it looks at; none clears it.</param>
public readonly record struct SwitchCameraEvent(
    GameCamera.CameraMode Mode,
    VirtualCamera? CustomCamera = null,
    Transform? LookAt = null
) : IMessage;

/// <summary>Back to the build-mode camera, pulled inside the bounds first.</summary>
public readonly record struct SwitchToDefaultCameraEvent : IMessage;

/// <summary>Zooms back to the distance before the last automatic zoom.</summary>
public sealed class CameraZoomOutAfterEncounterEvent : IMessage;

/// <summary>Adds layers to, or removes them from, what the world camera draws.</summary>
public readonly record struct AdjustCameraLayerMaskEvent(int LayerMask, bool Show) : IMessage;

/// <summary>The camera jumped to another virtual camera without a blend.</summary>
public readonly record struct CameraCutEvent(Vector3 Position, Quaternion Rotation) : IMessage;

/// <summary>A virtual camera became live.</summary>
public readonly record struct CameraActivatedEvent(Vector3 Position, Quaternion Rotation)
    : IMessage;

/// <summary>A zoom gesture: above 1 brings the camera closer.</summary>
/// <param name="Center">The gesture's centre in screen pixels.</param>
/// <param name="PinchScale">New to old finger distance, or 1 + 0.1 × the wheel step.</param>
public sealed record PinchEvent(Vector2 Center, float PinchScale) : IMessage;

/// <summary>What the game-world screen shows: the world's picture, or none when it draws straight to the screen.</summary>
public sealed record GameWorldRenderTextureData(RenderTexture? RenderTexture) : IUiData;
