using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Where a building's own camera stands while its screen is open: close in front of the model and a little to its
/// side, looking down at it, far enough back that the whole model fits the view.
/// </summary>
public static class InteractionFraming
{
    /// <summary>Degrees of the camera's view, top to bottom; narrower than the game camera's, like a portrait lens.</summary>
    public const float FieldOfView = 30;

    /// <summary>Degrees the camera looks down at the model.</summary>
    private const float Pitch = 28;

    /// <summary>Degrees the camera stands off the model's front (-z) towards its right.</summary>
    private const float Yaw = 30;

    /// <summary>
    /// How many times the model's height the view shows from top to bottom: so little that, with its screen over
    /// the middle of the window, the roof still shows above the screen and the doorstep below it.
    /// </summary>
    private const float HeightsInView = 1.0f;

    /// <summary>Where up the model the camera aims, as a share of its height: below the middle, so the roof rises.</summary>
    private const float AimHeight = 0.4f;

    /// <summary>The narrowest window's width over its height; a long model is framed to fit across it.</summary>
    private const float NarrowestAspect = 16f / 9;

    /// <summary>
    /// How far round the camera, beyond an object's own size, it fades the object, as a share of its distance to
    /// the model: far enough to clear what stands before the model, short of what stands beside it.
    /// </summary>
    private const float FadingReach = 0.6f;

    /// <summary>
    /// Gives <paramref name="root"/> a camera framing <paramref name="model"/> (in the space of
    /// <paramref name="holder"/>, the root unless given, which carries the camera) and the view that hands it to the
    /// game camera; the camera waits, switched off, until then.
    /// </summary>
    public static ActionCameraView Add(
        SceneObject root,
        Bounds model,
        ShellServices services,
        SceneObject? holder = null
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(services);
        var carrier = new SceneObject("Interaction camera", holder ?? root);
        var (eye, rotation, distance) = Place(model);
        carrier.Transform.LocalPosition = eye;
        carrier.Transform.LocalRotation = rotation;
        var camera = carrier.AddComponent<VirtualCamera>();
        camera.Lens = camera.Lens with { FieldOfView = FieldOfView };
        camera.Priority = GameCamera.DisabledCameraPriority;
        carrier.SetActive(false);

        var view = root.AddComponent<ActionCameraView>();
        view.MessageHub = services.Dependencies.MessageHub;
        view.WorldAssetService = services.Dependencies.WorldAssetService;
        view.Camera = camera;
        // Visuals are scaled to the world, and the reach is in world units.
        view.ObjectCullingDistance = distance * ShellLook.WorldScale * FadingReach;
        return view;
    }

    /// <summary>The camera's position and rotation in the model's space, and its distance to the aim.</summary>
    public static (Vector3 Eye, Quaternion Rotation, float Distance) Place(Bounds model)
    {
        const float Degrees = MathF.PI / 180;
        var target = model.Center with { Y = model.Min.Y + model.Size.Y * AimHeight };
        var height = Math.Max(model.Size.Y, Math.Max(model.Size.X, model.Size.Z) / NarrowestAspect);
        var distance = height * HeightsInView / 2 / MathF.Tan(FieldOfView * Degrees / 2);
        // Yaw and pitch turn the view's forward (+z) down and to the left, so the camera stands up and to the right.
        var forward = Vector3.Transform(
            Vector3.UnitZ,
            Quaternion.CreateFromYawPitchRoll(-Yaw * Degrees, Pitch * Degrees, 0)
        );
        var eye = target - forward * distance;
        return (eye, Angles.LookRotation(forward, Vector3.UnitY), distance);
    }
}
