using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.UI.Restriction;

/// <summary>The tutorial's restriction asset; here only its kinds of allowed input.</summary>
public static class RestrictPlayerObjectInteractionAsset
{
    /// <summary>How much of the UI or the world the player may touch.</summary>
    public enum AllowedPlayerInput
    {
        All = 0,
        Nothing = 1,
        Specified = 2,
    }
}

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

/// <summary>The battle camera's input switches.</summary>
public static class BattleCameraMessages
{
    /// <summary>Which camera input the battle camera allows.</summary>
    public sealed class EnableCameraInput : IMessage
    {
        public bool EnableZoomInput { get; set; }

        public bool EnableDragInput { get; set; }
    }
}

/// <summary>A tappable world object: its entity and its zone type.</summary>
public interface IInteractable
{
    EntityId EntityId { get; }

    ZoneTypeNames.Key ZoneType { get; }
}
