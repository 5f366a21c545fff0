using Brindor.Engine.Scenes;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.World.Camera;

/// <summary>The camera the player looks at the world through.</summary>
public class GameCamera : Component
{
    /// <summary>The engine camera that renders the world.</summary>
    public EngineCamera? Camera { get; set; }

    /// <summary>What the current view follows; none while nothing is followed.</summary>
    public Transform? FollowTarget { get; set; }

    /// <summary>Nearest distance between camera and follow target in build mode, in metres.</summary>
    public float BuildModeMinDistance { get; set; } = 10;

    /// <summary>Farthest distance between camera and follow target in build mode, in metres.</summary>
    public float BuildModeMaxDistance { get; set; } = 40;
}
