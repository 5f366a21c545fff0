using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Characters.Actions;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>The behaviour layer's parts and tuning: speeds, idle pauses, animation variants.</summary>
public sealed class BehaviourLayerData
{
    public IMessageHubService? MessageHub { get; set; }

    public ActionLayer ActionLayer { get; set; } = null!;

    public Transform Transform { get; set; } = null!;

    public NavigationAgent NavigationAgent { get; set; } = null!;

    /// <summary>The character's own entity.</summary>
    public EntityId ReferenceId { get; set; }

    /// <summary>Longest pause between idle animations, seconds.</summary>
    public float MaxIdleTime { get; set; } = 16;

    public float MinIdleTime { get; set; } = 10;

    public int IdleAnimationVariantCount { get; set; } = 3;

    public int CollectAnimationVariantCount { get; set; } = 2;

    /// <summary>Metres per second for short distances.</summary>
    public float WalkingSpeed { get; set; } = 4;

    /// <summary>Metres per second for long distances.</summary>
    public float RunningSpeed { get; set; } = 9;

    /// <summary>Below this distance the walking speed is used.</summary>
    public float WalkingThreshold { get; set; } = 0.5f;

    /// <summary>From this distance on the running speed is used.</summary>
    public float RunningThreshold { get; set; } = 1;

    /// <summary>Degrees per second of the turn towards an object before working on it.</summary>
    public float TurningSpeed { get; set; } = 400;

    /// <summary>Seconds of the fade of a warp.</summary>
    public float WarpDuration { get; set; } = 0.25f;

    public float ToolInHandTime { get; set; } = 2;

    public float DragMoveToPathFactor { get; set; } = 1.75f;

    /// <summary>Draws idle pauses, variants and wander points; apart from the zone's generator.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>A float in [min, max], both ends included.</summary>
    internal float Range(float min, float max) => min + (max - min) * Random.NextSingle();
}
