using System.Numerics;
using Brindor.Engine.Cameras;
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
    /// game camera, its services left to the shell's template pass; the camera waits, switched off, until then. The model stands in the middle of the view, its
    /// roof above and its doorstep below a screen over the middle of the window.
    /// </summary>
    public static ActionCameraView Add(SceneObject root, Bounds model, SceneObject? holder = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var (eye, rotation, distance) = Place(model);
        return Camera(root, holder, eye, rotation, distance).View;
    }

    /// <summary>
    /// Gives <paramref name="root"/> a camera that frames <paramref name="model"/> whole in the part of the window
    /// right of a screen covering <paramref name="screenShare"/> of its width from the left, at any window size.
    /// </summary>
    public static ActionCameraView AddBesideScreen(
        SceneObject root,
        Bounds model,
        float screenShare
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        var aspect = (float)Screen.Width / Screen.Height;
        var (eye, rotation, distance) = PlaceBeside(model, screenShare, aspect);
        var (view, camera) = Camera(root, null, eye, rotation, distance);
        var framing = camera.SceneObject.AddComponent<FramingBesideScreen>();
        framing.Model = model;
        framing.ScreenShare = screenShare;
        return view;
    }

    /// <summary>The camera's position and rotation in the model's space, and its distance to the aim.</summary>
    public static (Vector3 Eye, Quaternion Rotation, float Distance) Place(Bounds model)
    {
        var target = model.Center with { Y = model.Min.Y + model.Size.Y * AimHeight };
        var height = Math.Max(model.Size.Y, Math.Max(model.Size.X, model.Size.Z) / NarrowestAspect);
        var distance = height * HeightsInView / 2 / HalfViewTan;
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation);
        var eye = target - forward * distance;
        return (eye, Rotation, distance);
    }

    /// <summary>
    /// The camera's position and rotation in the model's space, and its distance to the model's middle, so that
    /// every corner of <paramref name="model"/> lands inside the window of <paramref name="aspect"/> (width over
    /// height) right of the first <paramref name="screenShare"/> of its width, clear of the edges. The camera
    /// keeps its turn and stands off to the left, so the model is seen as from the middle of the window.
    /// </summary>
    public static (Vector3 Eye, Quaternion Rotation, float Distance) PlaceBeside(
        Bounds model,
        float screenShare,
        float aspect
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(screenShare, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(screenShare, MaximumScreenShare);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(aspect);
        var across = aspect * HalfViewTan;
        // The free part runs from 2s-1 to 1 across the view; its middle is s.
        var left = (2 * screenShare - 1 + EdgeMargin) * across;
        var right = (1 - EdgeMargin) * across;
        var high = (1 - EdgeMargin) * HalfViewTan;
        // The line from the lens through the middle of the free part, in the camera's own axes.
        var sight = Vector3.Normalize(new Vector3(screenShare * across, 0, 1));
        var target = model.Center;
        var toCamera = Quaternion.Inverse(Rotation);
        var distance = 0f;
        foreach (var corner in model.GetCorners())
        {
            // A corner lies at c + distance * sight from the lens: each edge of the view bounds the distance below.
            var c = Vector3.Transform(corner - target, toCamera);
            distance = Math.Max(distance, (c.X - right * c.Z) / (right * sight.Z - sight.X));
            distance = Math.Max(distance, (left * c.Z - c.X) / (sight.X - left * sight.Z));
            distance = Math.Max(distance, (MathF.Abs(c.Y) / high - c.Z) / sight.Z);
        }
        var eye = target - Vector3.Transform(sight, Rotation) * distance;
        return (eye, Rotation, distance);
    }

    /// <summary>The largest share of the window a screen may cover and leave room for the model beside it.</summary>
    public const float MaximumScreenShare = 0.8f;

    /// <summary>How far the model keeps off the edges of its part of the view, as a share of half the view.</summary>
    private const float EdgeMargin = 0.08f;

    private static float HalfViewTan => MathF.Tan(FieldOfView * MathF.PI / 180 / 2);

    // Yaw and pitch turn the view's forward (+z) down and to the left, so the camera stands up and to the right.
    private static Quaternion Rotation
    {
        get
        {
            const float Degrees = MathF.PI / 180;
            var forward = Vector3.Transform(
                Vector3.UnitZ,
                Quaternion.CreateFromYawPitchRoll(-Yaw * Degrees, Pitch * Degrees, 0)
            );
            return Angles.LookRotation(forward, Vector3.UnitY);
        }
    }

    private static (ActionCameraView View, VirtualCamera Camera) Camera(
        SceneObject root,
        SceneObject? holder,
        Vector3 eye,
        Quaternion rotation,
        float distance
    )
    {
        var carrier = new SceneObject("Interaction camera", holder ?? root);
        carrier.Transform.LocalPosition = eye;
        carrier.Transform.LocalRotation = rotation;
        var camera = carrier.AddComponent<VirtualCamera>();
        camera.Lens = camera.Lens with { FieldOfView = FieldOfView };
        camera.Priority = GameCamera.DisabledCameraPriority;
        carrier.SetActive(false);

        var view = root.AddComponent<ActionCameraView>();
        view.Camera = camera;
        // Visuals are scaled to the world, and the reach is in world units.
        view.ObjectCullingDistance = distance * ShellLook.WorldScale * FadingReach;
        return (view, camera);
    }
}
