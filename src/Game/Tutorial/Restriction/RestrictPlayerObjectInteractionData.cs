using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Tutorial.Restriction;

/// <summary>One input restriction as a tutorial clip sets it; the arrays may be null unless their input is specified.</summary>
public record struct RestrictPlayerObjectInteractionData
{
    public bool AllDraggingDisabled { get; set; }
    public bool CameraZoomDisabled { get; set; }
    public bool CameraDragDisabled { get; set; }
    public bool MovementDisabled { get; set; }
    public bool FogInteractionDisabled { get; set; }
    public RestrictPlayerObjectInteractionAsset.AllowedPlayerInput UiInteraction { get; set; }
    public UiReferenceKey[]? WhitelistedUi { get; set; }
    public RestrictPlayerObjectInteractionAsset.AllowedPlayerInput WorldInteraction { get; set; }
    public ZoneTypeEntityTouple[]? WhiteListedWorldObjects { get; set; }
    public bool SwipingDisabled { get; set; }
    public bool MultiSwipingDisabled { get; set; }
}
