/*
 * Turns gesture input into rig movement, zoom and tilt, one frame at a time. LateUpdate first
 * calls ZoomChange, which moves the anchor directly, and Dragging, which only adds to
 * RemainingMoveDelta. It then passes a proposed anchor position through FocusStep, VelocityMotion,
 * MovementDamping, EdgeNavigation and BoundaryBehaviour, each returning an adjusted point, with
 * the boundary last so that it limits the sum of the others. Screen positions become ground
 * positions through PointOnPlane, and movements are differences of two such points. Those
 * differences rely on Camera following the anchor at once.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Battle.Camera;

public sealed partial class CameraController
{
    private static readonly Vector2 ViewportCentre = new(0.5f, 0.5f);

    /// <summary>
    /// Moves the zoom by delta, lets the dampened value follow it, then shifts the anchor so that
    /// the ground under the gesture stays where it was on the screen. Needs a CameraAnchor, which
    /// LateUpdate checks before calling.
    /// </summary>
    private void ZoomChange(float delta, Vector2 centre, bool pinch)
    {
        var zoom = CameraZoomConfig;
        var values = RuntimeValues;
        var margin = float.Lerp(
            zoom.OvershotMarginMin,
            zoom.OvershotMarginMax,
            Math.Clamp(values.CurrentZoomValue, 0, 1)
        );
        // Zoom may overshoot 0 and 1 by the margin: with a margin of 0.3, a value of 0.95 and a
        // delta of 0.5 it stops at 1.3 instead of 1.45.
        values.CurrentZoomValue = Math.Clamp(values.CurrentZoomValue + delta, -margin, 1 + margin);
        var spring = Factor(
            float.Lerp(
                zoom.OvershotDampeningMin,
                zoom.OvershotDampeningMax,
                Math.Clamp(values.CurrentZoomValue, 0, 1)
            )
        );
        // During a pinch the target is the value itself, so the overshoot holds. Otherwise it
        // springs back towards the range: from 1.3 with a spring of 0.5 it goes to 1.15 in this
        // frame.
        var target = pinch ? values.CurrentZoomValue : Math.Clamp(values.CurrentZoomValue, 0, 1);
        values.CurrentZoomValue = float.Lerp(values.CurrentZoomValue, target, spring);
        // A dampened value beyond the margins jumps straight to the current one, since easing
        // would show several frames outside the permitted range.
        if (
            values.CurrentZoomValueDampened < -margin
            || values.CurrentZoomValueDampened > 1 + margin
        )
            values.CurrentZoomValueDampened = values.CurrentZoomValue;
        else
            values.CurrentZoomValueDampened = float.Lerp(
                values.CurrentZoomValueDampened,
                values.CurrentZoomValue,
                Factor(pinch ? zoom.InputDampening : zoom.ToggleDampening)
            );
        Vector3 pivot;
        if (FocusConfig.IsActive)
            pivot = FocusConfig.Target;
        else if (RaycastUnder(centre, out var hit))
            pivot = hit;
        else
            pivot = ControllerConfig.CameraPlanePosition;
        var anchor = ControllerConfig.CameraAnchor!;
        // Has to be measured before ApplyZoomFactor changes lens, distance and tilt; p2 is the
        // same screen point afterwards, and p1 - p2 undoes the slide.
        var p1 = PointOnPlane(centre, pivot);
        ApplyZoomFactor(values.CurrentZoomValueDampened);
        // The intro zoom changes the distance range itself, and during it the anchor is left
        // without the pivot correction.
        if (InitialConfig.IntroZoomActive)
            return;
        var p2 = PointOnPlane(centre, pivot);
        anchor.Position += p1 - p2;
    }

    /// <summary>Sets the lens, the camera's distance and the rig's tilt for the zoom value <paramref name="zoom"/>.</summary>
    public void ApplyZoomFactor(float zoom)
    {
        // The field of view is clamped to its range, but distance and tilt take the raw zoom, so
        // an overshoot remains visible in them. With a distance range of 10 to 20, a zoom of 1.1
        // gives 21.
        var config = CameraZoomConfig;
        // The power is taken of the absolute value because a negative base with a fractional
        // exponent gives NaN; the sign is put back afterwards.
        var eased = MathF.CopySign(MathF.Pow(MathF.Abs(zoom), config.FovTransitionPower), zoom);
        var fieldOfView = float.Lerp(config.FovMin, config.FovMax, Math.Clamp(eased, 0, 1));
        if (VirtualCamera is { } virtualCamera)
            virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = fieldOfView };
        if (Camera is { } camera && !ReferenceEquals(camera, EngineCamera.Main))
            camera.FieldOfView = fieldOfView;
        var anchor = ControllerConfig.CameraAnchor!;
        if (anchor.ChildCount > 0)
        {
            var child = anchor.GetChild(0);
            var local = child.LocalPosition;
            child.LocalPosition = local with
            {
                Z =
                    config.ZoomDistanceRangeMin
                    + (config.ZoomDistanceRangeMax - config.ZoomDistanceRangeMin) * zoom,
            };
        }
        var forward = Slerp(config.CameraForwardMin, config.CameraForwardMax, zoom);
        if (forward.LengthSquared() > 0)
            anchor.Rotation = Angles.LookRotation(Vector3.Normalize(forward), Vector3.UnitY);
    }

    /// <summary>
    /// Queues the ground distance the finger covered; MovementDamping pays it out later in the same
    /// frame and in those that follow.
    /// </summary>
    private void Dragging(Vector2 dragDelta, Vector2 centre, bool firstTouch)
    {
        // The plane height is fixed by what the first touch hits and kept for the whole drag, so
        // passing over higher or lower ground does not change the drag's speed. A miss keeps the
        // previous plane.
        if (firstTouch && RaycastUnder(centre, out var hit))
            RuntimeValues.TargetPlanePosition = hit;
        var now = PointOnPlane(centre, RuntimeValues.TargetPlanePosition);
        var before = PointOnPlane(centre - dragDelta, RuntimeValues.TargetPlanePosition);
        // Before minus now, because the rig must move against the finger for the ground to stay
        // under it.
        RuntimeValues.RemainingMoveDelta += before - now;
    }

    /// <summary>
    /// Moves by a share of the queued distance and keeps the rest: with 10 queued and a factor of
    /// 0.25 it moves 2.5 and leaves 7.5. A dampening of 0 or less pays out everything at once.
    /// </summary>
    private Vector3 MovementDamping(Vector3 point, bool touched)
    {
        var step =
            RuntimeValues.RemainingMoveDelta
            * Factor(
                touched
                    ? CameraDraggingConfig.DampeningDragging
                    : CameraDraggingConfig.DampeningInertia
            );
        RuntimeValues.RemainingMoveDelta -= step;
        return point + step;
    }

    /// <summary>
    /// Glides with the release velocity, then lets it decay towards zero. The step comes before the
    /// decay, so even without dampening the glide lasts one frame.
    /// </summary>
    private Vector3 VelocityMotion(Vector3 point)
    {
        point += EngineTime.DeltaTime * RuntimeValues.CurrentVelocity;
        RuntimeValues.CurrentVelocity = Vector3.Lerp(
            RuntimeValues.CurrentVelocity,
            Vector3.Zero,
            Factor(CameraDraggingConfig.DampeningInertia)
        );
        return point;
    }

    /// <summary>
    /// Pans only for a single finger that is held down and is not a long press; otherwise the point
    /// passes through unchanged.
    /// </summary>
    private Vector3 EdgeNavigation(Vector3 point)
    {
        if (!ControllerConfig.EnableEdgePanning || _fingers.Count != 1 || Camera is not { } camera)
            return point;
        var finger = _fingers[0];
        if (finger.StartedOverAnyGui || !finger.Set || finger.LongPress)
            return point;
        var shift = EdgeShift(
            finger.ScreenPosition,
            new Vector2(camera.PixelWidth, camera.PixelHeight),
            CameraDraggingConfig.ScreenEdgeNavigationMargin,
            CameraDraggingConfig.ScreenEdgeNavigationPower
        );
        if (shift == Vector2.Zero)
            return point;
        // The shifted ray is met with the plane through the centre hit, so p1 - p0 is the ground
        // distance that matches the viewport shift.
        var p0 = RaycastViewport(ViewportCentre, out var hit) ? hit : Vector3.Zero;
        var p1 = PointOnPlane(camera.ViewportPointToRay(ViewportCentre + shift), p0);
        return point + (p1 - p0);
    }

    /// <summary>
    /// The viewport shift of one frame's edge panning for a finger at <paramref name="position"/> on a screen of
    /// <paramref name="size"/>: none inside the inner area, growing to <paramref name="power"/> at the border. A
    /// margin of 0 or less has no edge at all.
    /// </summary>
    public static Vector2 EdgeShift(Vector2 position, Vector2 size, float margin, float power)
    {
        if (margin <= 0 || size.X <= 0 || size.Y <= 0)
            return Vector2.Zero;
        // On a 1000 by 500 screen with a margin of 0.1 the edges are 100 and 50 pixels deep. A
        // finger at (950, 250) is 50 pixels into the right edge, giving a strength of 0.5; with a
        // power of 10 the shift is (0.005, 0).
        var gx = margin * size.X;
        var gy = margin * size.Y;
        var dx = 0f;
        if (position.X < gx)
            dx += position.X - gx;
        if (position.X > size.X - gx)
            dx += position.X - (size.X - gx);
        var dy = 0f;
        if (position.Y < gy)
            dy += position.Y - gy;
        if (position.Y > size.Y - gy)
            dy += position.Y - (size.Y - gy);
        // The deeper of the two axes sets the strength, so a corner does not add both up.
        var strength = MathF.Max(MathF.Abs(dx / gx), MathF.Abs(dy / gy));
        if (strength == 0)
            return Vector2.Zero;
        // The direction runs from the screen's centre to the finger, not at right angles to the
        // edge. A zero vector is turned away because normalizing it would give NaN.
        var towards = position - size / 2;
        if (towards.LengthSquared() == 0)
            return Vector2.Zero;
        var screen = Vector2.Normalize(towards) * strength * power;
        return new Vector2(screen.X / size.X, screen.Y / size.Y);
    }

    /// <summary>
    /// A touching finger may pull the point past the box by the soft margin and is limited at once.
    /// Without a touch the margin is 0, and with dampen set the point eases back into the box
    /// instead of jumping.
    /// </summary>
    private Vector3 BoundaryBehaviour(Vector3 point, bool touched, bool dampen, float zoom)
    {
        if (!BoundaryConfig.EnableBoundaries)
            return point;
        var extend = touched
            ? float.Lerp(
                BoundaryConfig.SoftBoundaryMarginMin,
                BoundaryConfig.SoftBoundaryMarginMax,
                Math.Clamp(zoom, 0, 1)
            )
            : 0;
        var bounded = BoundaryConfig.Boundary!.ApplyBoundary(point, zoom, extend);
        if (!dampen || touched)
            return bounded;
        return Vector3.Lerp(point, bounded, Factor(BoundaryConfig.BoundaryDampening));
    }

    /// <summary>
    /// Advances the scripted focus by one frame and ends it once movement and zoom have both
    /// arrived. A part that is switched off counts as arrived.
    /// </summary>
    private Vector3 FocusStep(Vector3 point)
    {
        var focus = FocusConfig;
        if (!focus.IsActive)
            return point;
        if (focus.IsInteruptable && _fingers.Exists(finger => finger.Down))
        {
            focus.IsActive = false;
            return point;
        }
        var anchor = ControllerConfig.CameraAnchor!;
        var target = focus.Target;
        // The box depends on the zoom, so the target is first replaced by the point the screen's
        // centre can reach at the final zoom. Lens and anchor are changed only for this
        // measurement; both must be restored before the real step below.
        if (focus.IsZooming && BoundaryConfig.EnableBoundaries)
        {
            ApplyZoomFactor(focus.ZoomTargetValue);
            var c1 = PointOnPlane(CameraRay(ViewportCentre), target);
            var candidate = anchor.Position + (target - c1);
            var bounded = BoundaryBehaviour(candidate, false, false, focus.ZoomTargetValue);
            var kept = anchor.Position;
            anchor.Position = bounded;
            target = PointOnPlane(CameraRay(ViewportCentre), target);
            anchor.Position = kept;
            ApplyZoomFactor(RuntimeValues.CurrentZoomValueDampened);
        }
        var arrived = true;
        if (focus.IsMoving)
        {
            var c = PointOnPlane(CameraRay(focus.FocusCenter), target);
            var remaining =
                BoundaryBehaviour(
                    point + (target - c),
                    false,
                    false,
                    RuntimeValues.CurrentZoomValue
                ) - point;
            point += remaining * Factor(focus.MovementDampening);
            // Following never arrives, so such a focus stays active. The comparison is strict, so
            // a ReachRange of 0 is not reached either.
            arrived = !focus.IsFollowing && remaining.Length() < focus.ReachRange;
        }
        var zoomDone = true;
        if (focus.IsZooming)
        {
            if (Camera is { } camera)
                RuntimeValues.LastGestureCenter = new Vector2(
                    camera.PixelWidth / 2f,
                    camera.PixelHeight / 2f
                );
            var value = float.Lerp(
                RuntimeValues.CurrentZoomValueDampened,
                focus.ZoomTargetValue,
                Factor(focus.ZoomingDampening)
            );
            // Both values are set together so that ZoomChange has no gap left to dampen; it
            // applies them to the lens in the next frame.
            RuntimeValues.CurrentZoomValue = value;
            RuntimeValues.CurrentZoomValueDampened = value;
            zoomDone = MathF.Abs(focus.ZoomTargetValue - value) < ZoomReached;
        }
        if (arrived && zoomDone)
            focus.IsActive = false;
        return point;
    }

    /// <summary>
    /// Without a camera the ray is constant, so the difference of two points taken on the same
    /// plane is zero.
    /// </summary>
    private Ray CameraRay(Vector2 viewport) =>
        Camera is { } camera
            ? camera.ViewportPointToRay(viewport)
            : new Ray(Vector3.Zero, Vector3.UnitZ);

    private Ray ScreenRay(Vector2 screen) =>
        Camera is { } camera
            ? camera.ScreenPointToRay(screen)
            : new Ray(Vector3.Zero, Vector3.UnitZ);

    private bool RaycastUnder(Vector2 screen, out Vector3 point)
    {
        var found = PhysicsWorld.Raycast(ScreenRay(screen), out var hit);
        point = found ? hit.Point : Vector3.Zero;
        return found;
    }

    private bool RaycastViewport(Vector2 viewport, out Vector3 point)
    {
        var found = PhysicsWorld.Raycast(CameraRay(viewport), out var hit);
        point = found ? hit.Point : Vector3.Zero;
        return found;
    }

    private Vector3 PointOnPlane(Vector2 screen, Vector3 planePoint) =>
        PointOnPlane(ScreenRay(screen), planePoint);

    /// <summary>
    /// Falls back to the ray's origin when the plane is parallel or behind, so callers get a finite
    /// point without a sign that nothing was met.
    /// </summary>
    private Vector3 PointOnPlane(Ray ray, Vector3 planePoint) =>
        RayPlane(ray, planePoint, ControllerConfig.MovementPlaneNormal, out var meeting)
            ? meeting
            : ray.Origin;

    /// <summary>Where the ray meets the plane, ahead of its origin; false for a parallel ray or one that points away.</summary>
    public static bool RayPlane(Ray ray, Vector3 planePoint, Vector3 normal, out Vector3 meeting)
    {
        var denominator = Vector3.Dot(normal, ray.Direction);
        meeting = ray.Origin;
        if (MathF.Abs(denominator) < 1e-6f)
            return false;
        // From (0, 10, 0) straight down onto a plane through the origin with normal Y, this is -10
        // / -1 = 10. Pointing up it is -10, which is behind the ray and rejected.
        var distance = Vector3.Dot(planePoint - ray.Origin, normal) / denominator;
        if (distance < 0)
            return false;
        meeting = ray.GetPoint(distance);
        return true;
    }

    /// <summary>
    /// Blends direction by angle and length linearly. The value t is not clamped, so a zoom
    /// overshoot turns past either end.
    /// </summary>
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        if (from.LengthSquared() == 0 || to.LengthSquared() == 0)
            return Vector3.Lerp(from, to, t);
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        // Rounding can push the dot product slightly past 1, where Acos gives NaN.
        var dot = Math.Clamp(Vector3.Dot(a, b), -1, 1);
        var angle = MathF.Acos(dot);
        // For nearly equal directions the sine below approaches 0 and would be divided by; a
        // straight blend is as good there.
        if (angle < 1e-5f)
            return Vector3.Lerp(from, to, t);
        var sin = MathF.Sin(angle);
        var length = float.Lerp(from.Length(), to.Length(), t);
        return (a * (MathF.Sin((1 - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin)) * length;
    }
}
