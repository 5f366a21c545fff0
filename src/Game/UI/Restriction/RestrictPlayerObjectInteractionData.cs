using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.UI.Restriction;

/// <summary>One input restriction as a tutorial clip sets it; the arrays may be null unless their input is specified.</summary>
public record struct RestrictPlayerObjectInteractionData
{
    public bool AllDraggingDisabled;
    public bool CameraZoomDisabled;
    public bool CameraDragDisabled;
    public bool MovementDisabled;
    public bool FogInteractionDisabled;
    public RestrictPlayerObjectInteractionAsset.AllowedPlayerInput UiInteraction;
    public UiReferenceKey[]? WhitelistedUi;
    public RestrictPlayerObjectInteractionAsset.AllowedPlayerInput WorldInteraction;
    public ZoneTypeEntityTouple[]? WhiteListedWorldObjects;
    public bool SwipingDisabled;
    public bool MultiSwipingDisabled;
}
