using Brindor.Engine.Scenes;
using Brindor.Game.UI.Restriction;

namespace Brindor.Game.World.Components;

/// <summary>A world object placed on the stage's grid, found on a hit collider or its ancestors.</summary>
public interface IGridObject : IInteractable
{
    Transform Transform { get; }
}
