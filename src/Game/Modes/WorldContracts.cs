using Brindor.Engine.Scenes;
using Brindor.Game.UI.Restriction;

namespace Brindor.Game.Modes;

/// <summary>The click receiver of a world object, found on a hit collider's own object.</summary>
public interface IClickableObject : IInteractable
{
    /// <summary>Inactive receivers are passed over by taps.</summary>
    bool Active { get; }

    void OnPointerClick();
}

/// <summary>A world object placed on the stage's grid, found on a hit collider or its ancestors.</summary>
public interface IGridObject : IInteractable
{
    Transform Transform { get; }
}
