using Brindor.Game.Tutorial.Clips;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Restriction;

/// <summary>
/// Says which screen elements and world objects stay usable and which camera and movement inputs are off. It holds
/// until the next restriction clip: one with everything allowed lifts it.
/// </summary>
public sealed class RestrictPlayerObjectInteractionAsset : TutorialPlayableAsset
{
    /// <summary>How much of the UI or the world the player may touch.</summary>
    public enum AllowedPlayerInput
    {
        All = 0,
        Nothing = 1,
        Specified = 2,
    }

    public bool AllDraggingDisabled { get; init; }

    public bool CameraZoomDisabled { get; init; }

    public bool CameraDragDisabled { get; init; }

    public bool PlayerMovementDisabled { get; init; }

    public bool FogInteractionDisabled { get; init; }

    public AllowedPlayerInput UiInteraction { get; init; }

    public UiReferenceKey[] WhiteListedUi { get; init; } = [];

    public AllowedPlayerInput WorldInteraction { get; init; }

    public bool SwipingDisabled { get; init; }

    public bool MultiSwipingDisabled { get; init; }

    public ZoneTypeEntityTouple[] WhitelistedWorld { get; init; } = [];

    public RestrictPlayerObjectInteractionData GetData() =>
        new()
        {
            AllDraggingDisabled = AllDraggingDisabled,
            CameraZoomDisabled = CameraZoomDisabled,
            CameraDragDisabled = CameraDragDisabled,
            MovementDisabled = PlayerMovementDisabled,
            FogInteractionDisabled = FogInteractionDisabled,
            UiInteraction = UiInteraction,
            WhitelistedUi = WhiteListedUi,
            WorldInteraction = WorldInteraction,
            WhiteListedWorldObjects = WhitelistedWorld,
            SwipingDisabled = SwipingDisabled,
            MultiSwipingDisabled = MultiSwipingDisabled,
        };

    /// <summary>A copy of the camera, movement, dragging and whitelist settings; the others at their defaults.</summary>
    public RestrictPlayerObjectInteractionAsset Clone() =>
        new()
        {
            CameraZoomDisabled = CameraZoomDisabled,
            CameraDragDisabled = CameraDragDisabled,
            PlayerMovementDisabled = PlayerMovementDisabled,
            UiInteraction = UiInteraction,
            AllDraggingDisabled = AllDraggingDisabled,
            WhiteListedUi = WhiteListedUi,
            WorldInteraction = WorldInteraction,
            WhitelistedWorld = WhitelistedWorld,
        };

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<RestrictPlayerObjectInteractionBehaviour>();
        behaviour.Data = GetData();
        behaviour.Name = DebugName;
        return behaviour;
    }
}

/// <summary>Applies its restriction when entered; leaving it undoes nothing.</summary>
public sealed class RestrictPlayerObjectInteractionBehaviour : TutorialPlayableBehaviour
{
    private InputRestrictionService InputRestrictions => Services.InputRestrictionService;

    public RestrictPlayerObjectInteractionData Data { get; set; }

    public string Name { get; set; } = string.Empty;

    protected override void OnEnter() => InputRestrictions.WhitelistObjects(Data);
}
