using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Camera;

/// <summary>The rig, the plane it moves over and which inputs move it.</summary>
public sealed class ControllerConfiguration
{
    /// <summary>A copy of the values; the objects they name are shared.</summary>
    public ControllerConfiguration Copy() => (ControllerConfiguration)MemberwiseClone();

    public Transform? CameraAnchor { get; set; }

    public Vector3 MovementPlaneNormal { get; set; } = Vector3.UnitY;

    /// <summary>A point of the movement plane: the zoom pivot when nothing lies under the gesture.</summary>
    public Vector3 CameraPlanePosition { get; set; }

    public bool _enableDragInput { get; set; } = true;
    public bool _enableZoomInput { get; set; } = true;
    public bool _enableEdgePanning { get; set; }

    public bool DisableAllInput { get; set; }

    public bool EnableDragInput
    {
        get => _enableDragInput && !DisableAllInput;
        set => _enableDragInput = value;
    }

    public bool EnableZoomInput
    {
        get => _enableZoomInput && !DisableAllInput;
        set => _enableZoomInput = value;
    }

    public bool EnableEdgePanning
    {
        get => _enableEdgePanning && !DisableAllInput;
        set => _enableEdgePanning = value;
    }
}

/// <summary>The box the rig stays in, and how far a touching finger may pull it beyond.</summary>
public sealed class BoundaryConfiguration(bool enableBoundaries)
{
    /// <summary>A copy of the values; the objects they name are shared.</summary>
    public BoundaryConfiguration Copy() => (BoundaryConfiguration)MemberwiseClone();

    public bool _enableBoundaries { get; set; } = enableBoundaries;

    public CameraBoundary? Boundary { get; set; }

    public bool EnableBoundaries
    {
        get => _enableBoundaries && Boundary is not null;
        set => _enableBoundaries = value;
    }

    public float BoundaryDampening { get; set; }

    public float SoftBoundaryMarginMin { get; set; }

    public float SoftBoundaryMarginMax { get; set; }
}

/// <summary>How zooming feels and what it changes; shared by every controller that uses it.</summary>
public sealed class CameraZoomConfiguration
{
    public float WheelSensitivity { get; set; }
    public float PinchSensitivity { get; set; }
    public float FovMax { get; set; } = 30;
    public float FovMin { get; set; } = 60;
    public float FovTransitionPower { get; set; } = 1;
    public float ZoomDistanceRangeMax { get; set; }
    public float ZoomDistanceRangeMin { get; set; }
    public float InputDampening { get; set; }
    public float OvershotDampeningMax { get; set; } = 40;
    public float OvershotDampeningMin { get; set; } = 40;
    public float OvershotMarginMin { get; set; } = 0.3f;
    public float OvershotMarginMax { get; set; } = 0.3f;
    public float ToggleZoomMax { get; set; }
    public float ToggleZoomMin { get; set; }
    public float ToggleDampening { get; set; }

    /// <summary>The anchor's forward direction at zoom 1.</summary>
    public Vector3 CameraForwardMax { get; set; } = Vector3.UnitZ;

    /// <summary>The anchor's forward direction at zoom 0.</summary>
    public Vector3 CameraForwardMin { get; set; } = Vector3.UnitZ;

    /// <summary>Writes into <paramref name="result"/> every value blended from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Lerp(
        CameraZoomConfiguration from,
        CameraZoomConfiguration to,
        CameraZoomConfiguration result,
        float t
    )
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(result);
        t = Math.Clamp(t, 0, 1);
        float Blend(float a, float b) => float.Lerp(a, b, t);
        result.WheelSensitivity = Blend(from.WheelSensitivity, to.WheelSensitivity);
        result.PinchSensitivity = Blend(from.PinchSensitivity, to.PinchSensitivity);
        result.FovMax = Blend(from.FovMax, to.FovMax);
        result.FovMin = Blend(from.FovMin, to.FovMin);
        result.FovTransitionPower = Blend(from.FovTransitionPower, to.FovTransitionPower);
        result.ZoomDistanceRangeMax = Blend(from.ZoomDistanceRangeMax, to.ZoomDistanceRangeMax);
        result.ZoomDistanceRangeMin = Blend(from.ZoomDistanceRangeMin, to.ZoomDistanceRangeMin);
        result.InputDampening = Blend(from.InputDampening, to.InputDampening);
        result.OvershotDampeningMax = Blend(from.OvershotDampeningMax, to.OvershotDampeningMax);
        result.OvershotDampeningMin = Blend(from.OvershotDampeningMin, to.OvershotDampeningMin);
        result.OvershotMarginMin = Blend(from.OvershotMarginMin, to.OvershotMarginMin);
        result.OvershotMarginMax = Blend(from.OvershotMarginMax, to.OvershotMarginMax);
        result.ToggleZoomMax = Blend(from.ToggleZoomMax, to.ToggleZoomMax);
        result.ToggleZoomMin = Blend(from.ToggleZoomMin, to.ToggleZoomMin);
        result.ToggleDampening = Blend(from.ToggleDampening, to.ToggleDampening);
        result.CameraForwardMax = Vector3.Lerp(from.CameraForwardMax, to.CameraForwardMax, t);
        result.CameraForwardMin = Vector3.Lerp(from.CameraForwardMin, to.CameraForwardMin, t);
    }
}

/// <summary>How a drag follows the finger, glides on after it and pans at the screen's edges.</summary>
public sealed class CameraDraggingConfiguration
{
    /// <summary>A copy of the values; the objects they name are shared.</summary>
    public CameraDraggingConfiguration Copy() => (CameraDraggingConfiguration)MemberwiseClone();

    public float DampeningDragging { get; set; }
    public float DampeningInertia { get; set; }

    /// <summary>Seconds of movement before a release that make its glide; 0 switches gliding off.</summary>
    public float InertiaTimeWindow { get; set; }
    public float InertiaPower { get; set; }

    /// <summary>Share of the screen's size along each edge where a resting finger pans; 0 switches edge panning off.</summary>
    public float ScreenEdgeNavigationMargin { get; set; }
    public float ScreenEdgeNavigationPower { get; set; }
}

/// <summary>A scripted move and zoom of the rig to a point.</summary>
public sealed class FocusConfiguration
{
    /// <summary>A copy of the values; the objects they name are shared.</summary>
    public FocusConfiguration Copy() => (FocusConfiguration)MemberwiseClone();

    public bool IsActive { get; set; }
    public bool IsInteruptable { get; set; }
    public bool IsMoving { get; set; }
    public bool IsZooming { get; set; }
    public bool IsFollowing { get; set; }
    public Transform? FocusTransform { get; set; }
    public Vector3 Offset { get; set; }

    /// <summary>The viewport point, 0 to 1, where the target is to appear.</summary>
    public Vector2 FocusCenter { get; set; } = new(0.5f, 0.5f);
    public float MovementDampening { get; set; }
    public float ZoomingDampening { get; set; }
    public float ZoomTargetValue { get; set; }
    public float ReachRange { get; set; }

    public Vector3 Target => FocusTransform is { } focus ? focus.TransformPoint(Offset) : Offset;
}

/// <summary>Where the rig starts and its opening zoom.</summary>
public sealed class InitialValues
{
    /// <summary>A copy of the values; the objects they name are shared.</summary>
    public InitialValues Copy() => (InitialValues)MemberwiseClone();

    public float ZoomFactor { get; set; }
    public Transform? LookAtLocation { get; set; }
    public bool IntroZoomActive { get; set; }
    public float IntroZoomDistanceRangeMin { get; set; }
    public float IntroZoomSpeed { get; set; }
    public float IntroZoomDistanceRangeMinTarget { get; set; }
}

/// <summary>One frame's movement of the ground under the gesture, for the glide after a release.</summary>
public readonly record struct DeltaMovementPoint(Vector3 Difference, float Time);

/// <summary>What the controller works out from frame to frame.</summary>
public sealed class RuntimeStateValues
{
    public Vector3 TargetPlanePosition { get; set; }
    public float CurrentZoomValue { get; set; }
    public float CurrentZoomValueDampened { get; set; }
    public Vector2 LastGestureCenter { get; set; }
    public Vector3 RemainingMoveDelta { get; set; }
    public Vector3 CurrentVelocity { get; set; }
    public List<DeltaMovementPoint> DeltaMovementPoints { get; } = [];
}
