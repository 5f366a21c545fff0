using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Cinematics;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// Where a building's own camera stands while its screen is open: in front of the model and a little to its side,
/// looking down at it, far enough back that the whole model fits the part of the window its screen leaves free.
/// </summary>
public static class InteractionFraming
{
    /// <summary>Degrees of the camera's view, top to bottom; narrower than the game camera's, like a portrait lens.</summary>
    public const float FieldOfView = 30;

    /// <summary>Degrees the camera looks down at the model.</summary>
    private const float Pitch = 28;

    /// <summary>Degrees the camera stands off the model's front (-z) towards its right.</summary>
    private const float Yaw = 30;

    /// <summary>How a camera beside a building's screen is turned: looking down at its front, from a little right.</summary>
    public static Quaternion BesideTurn { get; } = Turn(Pitch, Yaw);

    /// <summary>
    /// How far round the camera, beyond an object's own size, it fades the object, as a share of its distance to
    /// the model: far enough to clear what stands before the model, short of what stands beside it.
    /// </summary>
    private const float FadingReach = 0.6f;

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
        CheckShare(screenShare);
        return AddIn(root, model, WindowPart.RightOf(screenShare), BesideTurn);
    }

    /// <summary>
    /// Gives <paramref name="root"/> a camera that looks down <paramref name="pitch"/> degrees along the +z of
    /// <paramref name="holder"/>, which carries it, and frames the <paramref name="corners"/> of a model (in the
    /// holder's space) round <paramref name="middle"/> in <paramref name="band"/> of the window, a band above a
    /// panel, at any window size.
    /// </summary>
    /// <remarks>
    /// The model's own corners, turned into the holder's space, frame it tighter than a box round them would.
    /// </remarks>
    public static ActionCameraView AddAbovePanel(
        SceneObject root,
        IReadOnlyList<Vector3> corners,
        Vector3 middle,
        WindowPart band,
        float pitch,
        SceneObject holder
    )
    {
        CheckShare(band.Bottom);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(band.Top, band.Bottom);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(band.Right, band.Left);
        return AddIn(
            root,
            corners,
            middle,
            band with
            {
                Margin = PanelMargin,
            },
            Turn(pitch, 0),
            holder
        );
    }

    private static ActionCameraView AddIn(
        SceneObject root,
        Bounds model,
        WindowPart part,
        Quaternion turn
    ) => AddIn(root, model.GetCorners(), model.Center, part, turn, null);

    private static ActionCameraView AddIn(
        SceneObject root,
        IReadOnlyList<Vector3> corners,
        Vector3 middle,
        WindowPart part,
        Quaternion turn,
        SceneObject? holder
    )
    {
        ArgumentNullException.ThrowIfNull(root);
        var aspect = (float)Screen.Width / Screen.Height;
        var (eye, distance) = PlaceIn(corners, middle, part, aspect, turn);
        var (view, camera) = Camera(root, holder, eye, turn, distance);
        var framing = camera.SceneObject.AddComponent<FramingInWindowPart>();
        framing.Corners = corners;
        framing.Middle = middle;
        framing.Part = part;
        framing.Turn = turn;
        return view;
    }

    private static void CheckShare(float share)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(share, 0);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(share, MaximumScreenShare);
    }

    /// <summary>
    /// The position in the model's space of a camera turned by <paramref name="turn"/>, and its distance to the
    /// model's middle, so that every corner of <paramref name="model"/> lands inside <paramref name="part"/> of the
    /// window of <paramref name="aspect"/> (width over height), clear of its edges. The camera keeps its turn and
    /// stands off the part's middle, so the model is seen as from the middle of the window.
    /// </summary>
    public static (Vector3 Eye, float Distance) PlaceIn(
        Bounds model,
        WindowPart part,
        float aspect,
        Quaternion turn
    ) => PlaceIn(model.GetCorners(), model.Center, part, aspect, turn);

    /// <summary>As for a box, for any points round <paramref name="middle"/>, which the camera looks along.</summary>
    public static (Vector3 Eye, float Distance) PlaceIn(
        IReadOnlyList<Vector3> corners,
        Vector3 middle,
        WindowPart part,
        float aspect,
        Quaternion turn
    )
    {
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(aspect);
        var across = aspect * HalfViewTan;
        // Shares of the window run from -1 to 1 across and up the view.
        var left = (2 * part.Left - 1 + part.Margin) * across;
        var right = (2 * part.Right - 1 - part.Margin) * across;
        var low = (2 * part.Bottom - 1 + part.Margin) * HalfViewTan;
        var high = (2 * part.Top - 1 - part.Margin) * HalfViewTan;
        // The line from the lens through the middle of the part, in the camera's own axes.
        var sight = Vector3.Normalize(new Vector3((left + right) / 2, (low + high) / 2, 1));
        var target = middle;
        var toCamera = Quaternion.Inverse(turn);
        var distance = 0f;
        foreach (var corner in corners)
        {
            // A corner lies at c + distance * sight from the lens: each edge of the part bounds the distance below.
            var c = Vector3.Transform(corner - target, toCamera);
            distance = Math.Max(distance, (c.X - right * c.Z) / (right * sight.Z - sight.X));
            distance = Math.Max(distance, (left * c.Z - c.X) / (sight.X - left * sight.Z));
            distance = Math.Max(distance, (c.Y - high * c.Z) / (high * sight.Z - sight.Y));
            distance = Math.Max(distance, (low * c.Z - c.Y) / (sight.Y - low * sight.Z));
        }
        var eye = target - Vector3.Transform(sight, turn) * distance;
        return (eye, distance);
    }

    /// <summary>The largest share of the window a screen or panel may cover and leave room for the model beside it.</summary>
    public const float MaximumScreenShare = 0.8f;

    /// <summary>
    /// How far a model keeps off the edges of the narrow band above a panel, as a share of half the view: a hair,
    /// as the band is its room and the panel and the HUD's bar edge it already.
    /// </summary>
    private const float PanelMargin = 0.02f;

    private static float HalfViewTan => MathF.Tan(FieldOfView * MathF.PI / 180 / 2);

    // Yaw and pitch turn the view's forward (+z) down and to the left, so the camera stands up and to the right.
    private static Quaternion Turn(float pitch, float yaw)
    {
        const float Degrees = MathF.PI / 180;
        var forward = Vector3.Transform(
            Vector3.UnitZ,
            Quaternion.CreateFromYawPitchRoll(-yaw * Degrees, pitch * Degrees, 0)
        );
        return Angles.LookRotation(forward, Vector3.UnitY);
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
