using System.Numerics;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>A walk request of a behaviour-tree character: the way points, the top speed and the walk animation.</summary>
public struct AgentPathData
{
    /// <summary>The walk's number with the task that asked for it, which tells a late finish of an earlier walk.</summary>
    public int Id { get; init; }

    public AnimatorActivityDescription? AnimatorActivity { get; set; }

    /// <summary>World units per second.</summary>
    public float MaxSpeed { get; set; }

    /// <summary>The way points, the first at the character.</summary>
    public List<Vector3>? Path { get; set; }

    public Action<AgentPathData, bool>? OnFinishCallback { get; set; }

    public bool ForceTurnOnSpot { get; set; }
}
