using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;

namespace Brindor.Game.World.References;

/// <summary>The root of the shared game-world scene: the parent of placed world objects and the game camera.</summary>
public sealed class SharedGameWorldSceneRoot : Component
{
    /// <summary>The parent of every placed world object.</summary>
    public Transform? InteractablesRoot { get; set; }

    public GameCamera? GameCamera { get; set; }
}
