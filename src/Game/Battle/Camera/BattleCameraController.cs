/*
 * Drives a CameraController during battle by writing to its focus, zoom and input settings. Awake
 * finds the controller and fixes its tilt, DoBattleInitTransition moves the focus from the enemy
 * to the player's cells with drag and zoom input off, and DoBattleTransition puts the focus on the
 * origin. While enabled, it also takes messages that switch drag and zoom input. The tween of the
 * opening flight is kept in a field, so that a new flight or the component's destruction can kill
 * it.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Messaging;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Restriction;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Battle.Camera;

/// <summary>
/// The battle's side of the camera rig: one tilt over the whole zoom range, the opening flight from the enemy to
/// the player's cells, and panning and zooming gated by the input restrictions.
/// </summary>
public sealed class BattleCameraController : Component
{
    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    private CameraController? _cameraController;

    public float battleInitTransitionDelay { get; set; } = 0.5f;

    public float battleInitTransitionDuration { get; set; } = 1.75f;

    public Ease battleInitTransitionEase { get; set; } = Ease.InOutCubic;

    public float battleInitTransitionZoomPercentage { get; set; } = 1;

    private Tweener<Vector3>? _flight;

    /// <summary>The rig's controller; the one on the same object unless set.</summary>
    public CameraController CameraController
    {
        get =>
            _cameraController
            ?? throw new InvalidOperationException("The battle camera has no camera controller");
        set => _cameraController = value;
    }

    /// <summary>
    /// Gives null while no controller is set or found, whereas the CameraController property
    /// throws.
    /// </summary>
    public EngineCamera? Camera => _cameraController?.Camera;

    public bool AllowPanningAndZooming
    {
        set
        {
            // Passing false turns both inputs off. Passing true turns each on unless the
            // restriction service reports it disabled; without a service nothing is restricted.
            // The restrictions are read only at this moment, so a later change to them needs
            // another set to take effect.
            var controller = CameraController.ControllerConfig;
            controller.EnableDragInput =
                value && InputRestrictionService?.IsCameraDraggingDisabled() != true;
            controller.EnableZoomInput =
                value && InputRestrictionService?.IsCameraZoomDisabled() != true;
        }
    }

    public bool AllowEdgePanning
    {
        set => CameraController.ControllerConfig.EnableEdgePanning = value;
    }

    /// <summary>Whether the opening flight is still under way.</summary>
    public bool IsInTransition => _flight is { IsActive: true };

    protected override void Awake()
    {
        // A controller assigned before Awake is kept. Making the forward direction at the far end
        // of the zoom equal to the near one keeps the tilt constant while zooming.
        _cameraController ??= SceneObject.GetComponent<CameraController>();
        if (_cameraController is { } controller)
            controller.CameraZoomConfig.CameraForwardMax = controller
                .CameraZoomConfig
                .CameraForwardMin;
    }

    protected override void OnEnable() =>
        MessageHubService?.Subscribe<BattleCameraMessages.EnableCameraInput>(
            OnEnableCameraInput,
            this
        );

    protected override void OnDisable() => MessageHubService?.UnsubscribeAll(this);

    protected override void OnDestroy() => _flight?.Kill();

    /// <summary>Starts over the enemy, waits, then flies to the player's cells and gives the input back.</summary>
    public void DoBattleInitTransition(
        Vector3 gridCenterPosition,
        Vector3 enemyCenterPosition,
        Action? onTransitionEnd
    )
    {
        AllowPanningAndZooming = false;
        var controller = CameraController;
        controller.CurrentZoomPercentage = battleInitTransitionZoomPercentage;
        var focus = controller.FocusConfig;
        focus.FocusTransform = null;
        focus.Offset = enemyCenterPosition;
        focus.IsMoving = true;
        focus.IsActive = true;
        // The tween animates this captured local, and OnUpdate copies it into the focus. It starts
        // at the enemy's centre, matching the offset set above, so the view holds there during the
        // delay.
        var current = enemyCenterPosition;
        // An earlier flight left running would keep writing its own positions into the same focus.
        _flight?.Kill();
        _flight = Tweening
            .To(
                () => current,
                value => current = value,
                gridCenterPosition,
                battleInitTransitionDuration
            )
            .SetDelay(battleInitTransitionDelay)
            .SetEase(battleInitTransitionEase)
            .SetTarget(this)
            .OnUpdate(() =>
            {
                focus.Offset = current;
                focus.IsMoving = true;
                focus.IsActive = true;
            })
            .OnComplete(() =>
            {
                // Input comes back before the callback runs, so a callback that switches it off
                // again has the last word.
                AllowPanningAndZooming = true;
                onTransitionEnd?.Invoke();
            });
    }

    /// <summary>Centres the focus on the world's origin.</summary>
    public void DoBattleTransition()
    {
        var focus = CameraController.FocusConfig;
        focus.FocusTransform = null;
        focus.Offset = Vector3.Zero;
        focus.FocusCenter = new Vector2(0.5f, 0.5f);
        focus.IsMoving = true;
        focus.IsActive = true;
        focus.IsZooming = false;
    }

    private void OnEnableCameraInput(BattleCameraMessages.EnableCameraInput message)
    {
        // Sets zoom and drag independently, taking the message's values as they are; the
        // restrictions are consulted only in AllowPanningAndZooming.
        var controller = CameraController.ControllerConfig;
        controller.EnableZoomInput = message.EnableZoomInput;
        controller.EnableDragInput = message.EnableDragInput;
    }
}
