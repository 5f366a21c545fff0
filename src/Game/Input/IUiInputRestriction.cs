using Brindor.Engine.Scenes;

namespace Brindor.Game.Input;

/// <summary>
/// What the input module asks of the tutorial's input restriction before a press or a drag reaches the UI; the
/// restriction service, which lives with the tutorial that sets it, answers.
/// </summary>
public interface IUiInputRestriction
{
    /// <summary>Whether the restriction has started; before that nothing is restricted.</summary>
    bool IsActive { get; }

    bool IsAllDraggingDisabled();

    bool IsInputUnrestrictedByTag(SceneObject? sceneObject);

    bool IsUiObjectInteractable(SceneObject? sceneObject);
}
