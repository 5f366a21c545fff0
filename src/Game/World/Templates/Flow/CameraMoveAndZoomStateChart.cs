/*
 * Runs one state that blocks input on entry, moves and zooms the camera as its activity, and
 * restores input on exit. The activity stays open until the camera reports its zoom complete, and
 * only then does the state's transition lead to success. The fields carry the pending activity and
 * the subscribed camera between these callbacks.
 */
using Brindor.Engine.Tweens;
using Brindor.Game.Cameras;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>
/// Takes the camera to the player character and zooms in, with the player's input held meanwhile; the camera
/// remembers its distance, so that a later zoom-out message brings it back.
/// </summary>
public sealed class CameraMoveAndZoomStateChart : BaseStateChart
{
    /// <summary>
    /// The activity still to be completed; null once the zoom has ended, which makes a second
    /// completion harmless.
    /// </summary>
    private IStateChartDoActivity? _doActivity;
    /// <summary>
    /// The camera whose event this chart subscribed to, kept so that the exit unsubscribes from
    /// that same one even if the reference service names another by then.
    /// </summary>
    private GameCamera? _zoomingCamera;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    /// <summary>The camera's distance once zoomed in.</summary>
    public float ZoomInTargetDistance { get; set; }

    /// <summary>Seconds of the move and of the zoom.</summary>
    public float ZoomDuration { get; set; } = 1;

    /// <summary>World units above the character's feet that the camera looks at.</summary>
    public float ZoomInCharacterOffsetY { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var zoom = editor.State("CameraZoomsToCharacterState");
        initialState.Transition().Target(zoom);
        zoom.Entry(DisablePlayerInteraction);
        zoom.Do(ZoomCamera);
        zoom.Exit(EnablePlayerInteraction);
        zoom.Transition().Target(successState);
    }

    private IGameWorldReferenceService? References => GameWorldReferenceService;

    private IInputRestrictionService? Restriction => InputRestrictionService;

    private void DisablePlayerInteraction() =>
        Restriction?.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                CameraZoomDisabled = true,
                CameraDragDisabled = true,
                UiInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
                WorldInteraction = RestrictPlayerObjectInteractionAsset.AllowedPlayerInput.Nothing,
            }
        );

    private void ZoomCamera(IStateChartDoActivity activity)
    {
        _doActivity = activity;
        if (References is not { GameCamera: { } camera } references)
        {
            // With no camera no completion event would ever come, so the activity ends at once and
            // the player's input is not held for good.
            CompleteZoom();
            return;
        }
        // Without a player character the camera goes to its build-mode cursor. The offset is added
        // to the height in either case: a character at height 2 with an offset of 1.5 gives a
        // target at 3.5.
        var target = references.PlayerCharacter?.Transform.Position ?? camera.BuildModeCursor;
        target.Y += ZoomInCharacterOffsetY;
        camera.MoveCameraTarget(target, ZoomDuration, Ease.OutQuad);
        _zoomingCamera = camera;
        // Subscribed before the zoom starts, so that a completion raised during the call itself is
        // not missed.
        camera.OnCameraZoomComplete += CompleteZoom;
        camera.ZoomCamera(ZoomInTargetDistance, ZoomDuration, Ease.OutQuad, automatic: true);
    }

    private void CompleteZoom()
    {
        var activity = _doActivity;
        // Cleared before completing, because Complete may lead straight into the exit or a new run
        // that sets the field again.
        _doActivity = null;
        activity?.Complete();
    }

    private void EnablePlayerInteraction()
    {
        Restriction?.AllowAll();
        if (_zoomingCamera is { } camera)
            camera.OnCameraZoomComplete -= CompleteZoom;
        // Stays null when no zoom was started, in which case the exit only lifts the restriction.
        _zoomingCamera = null;
    }
}
