using Brindor.Engine.Scenes;
using Brindor.Game.UI.Restriction;

namespace Brindor.Game.Tutorial.Restriction;

/// <summary>The one current input restriction, which every input path asks before it acts.</summary>
public interface IInputRestrictionService
{
    bool IsAllDraggingDisabled();

    bool IsPlayerMovementDisabled();

    bool IsCameraDraggingDisabled();

    bool IsCameraZoomDisabled();

    bool IsWorldObjectInteractable(IInteractable interactable, bool isSwiping);

    void WhitelistObjects(RestrictPlayerObjectInteractionData data);

    void AllowAll();

    bool IsMultiSwipingDisabled();

    bool HasActiveInputRestrictions();

    bool IsFogInteractionDisabled();

    bool IsInputUnrestrictedByTag(SceneObject? sceneObject);

    /// <summary>Whether a press on the screen element reaches it under the current restriction.</summary>
    bool IsUiObjectInteractable(SceneObject? sceneObject);
}
