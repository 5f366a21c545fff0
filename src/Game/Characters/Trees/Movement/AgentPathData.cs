using System.Numerics;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>A walk request of a behaviour-tree character: the way points, the top speed and the walk animation.</summary>
public struct AgentPathData
{
    // The last id handed out; ids only grow while the game runs.
    private static int s_idCounter;

    /// <summary>The walk's number, which tells a late finish of an earlier walk.</summary>
    public int Id { get; init; }

    /// <summary>Gives the request the next id, the first being 1.</summary>
    public void InitId() => this = this with { Id = Interlocked.Increment(ref s_idCounter) };

    public AnimatorActivityDescription? AnimatorActivity { get; set; }

    /// <summary>World units per second.</summary>
    public float MaxSpeed { get; set; }

    /// <summary>The way points, the first at the character.</summary>
    public List<Vector3>? Path { get; set; }

    public Action<AgentPathData, bool>? OnFinishCallback { get; set; }

    public bool ForceTurnOnSpot { get; set; }
}
