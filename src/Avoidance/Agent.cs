/*
 * Steers one disc through a crowd with reciprocal velocity obstacles: each neighbour or obstacle
 * edge in reach can add a line that bounds the allowed velocities, and a velocity near the
 * preferred one is sought within those bounds. A step runs FindNeighbours, then
 * ComputeNewVelocity, then Move. The first fills the two neighbour lists, the second turns them
 * into lines and solves for NewVelocity, and the third adopts it and advances Position. Agents
 * read one another's Position and Velocity while computing, so none should move until all have
 * computed.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Brindor.Avoidance;

/// <summary>One moving disc of the simulation.</summary>
internal sealed class Agent
{
    private readonly List<(float DistanceSquared, Agent Agent)> _agentNeighbours = [];
    private readonly List<(float DistanceSquared, ObstacleVertex Vertex)> _obstacleNeighbours = [];
    private readonly List<OrcaLine> _lines = [];

    public Agent(Vector2 position, AgentDefaults defaults) => Reset(position, defaults);

    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public Vector2 PreferredVelocity { get; set; }

    /// <summary>
    /// Held apart from Velocity until Move, so that neighbours computing later in the same step
    /// still see the velocity this one started with.
    /// </summary>
    public Vector2 NewVelocity { get; private set; }

    public float Radius { get; set; }

    public float MaxSpeed { get; set; }

    public float NeighbourDistance { get; set; }

    public int MaxNeighbours { get; set; }

    public float TimeHorizon { get; set; }

    public float ObstacleTimeHorizon { get; set; }

    /// <summary>Makes the agent as new, keeping only its lists' room.</summary>
    public void Reset(Vector2 position, AgentDefaults defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        Position = position;
        Velocity = defaults.Velocity;
        PreferredVelocity = default;
        NewVelocity = default;
        Radius = defaults.Radius;
        MaxSpeed = defaults.MaxSpeed;
        NeighbourDistance = defaults.NeighbourDistance;
        MaxNeighbours = defaults.MaxNeighbours;
        TimeHorizon = defaults.TimeHorizon;
        ObstacleTimeHorizon = defaults.ObstacleTimeHorizon;
        _agentNeighbours.Clear();
        _obstacleNeighbours.Clear();
        _lines.Clear();
    }

    /// <summary>The agent's number, in the order agents were added this step.</summary>
    public int Index { get; set; }

    /// <summary>Finds the obstacle edges and agents in reach: the agents from the grid, or by a walk over all.</summary>
    public void FindNeighbours(
        IReadOnlyList<Agent> agents,
        AgentGrid? grid,
        IReadOnlyList<ObstacleVertex> edges
    )
    {
        _obstacleNeighbours.Clear();
        // With the default settings this is 5 * 2 + 0.5 = 10.5: as far as the disc's rim can get
        // within the horizon.
        var obstacleRange = ObstacleTimeHorizon * MaxSpeed + Radius;
        var obstacleRangeSquared = obstacleRange * obstacleRange;
        // Indexed, not enumerated: an enumerator over the interface is an allocation per agent and step.
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            // Only the outer side of an edge can be seen: polygons run counter-clockwise.
            if (Geometry.LeftOf(edge.Point, edge.Next.Point, Position) >= 0)
                continue;
            var distance = Geometry.DistanceSquaredToSegment(edge.Point, edge.Next.Point, Position);
            if (distance < obstacleRangeSquared)
                InsertSorted(_obstacleNeighbours, (distance, edge));
        }

        _agentNeighbours.Clear();
        // Leaves obstacles in force with no agents weighed, and keeps Consider from reading the
        // last entry of an empty list.
        if (MaxNeighbours <= 0)
            return;
        if (grid is null)
        {
            foreach (var other in agents)
                Consider(other);
            return;
        }
        // Nine cells suffice because a cell is no narrower than the largest NeighbourDistance when
        // the grid was built; a distance raised or an agent moved after that could leave
        // neighbours unseen.
        var (cx, cy) = grid.CellAt(Position);
        for (var y = cy - 1; y <= cy + 1; y++)
        for (var x = cx - 1; x <= cx + 1; x++)
            foreach (var other in grid.AgentsIn(x, y))
                Consider(other);
    }

    /// <summary>
    /// Keeps the other agent among the nearest within reach, nearer first and among equals the one added first,
    /// whatever order they are weighed in.
    /// </summary>
    private void Consider(Agent other)
    {
        if (other == this)
            return;
        var distance = (Position - other.Position).LengthSquared();
        if (_agentNeighbours.Count == MaxNeighbours)
        {
            // A full list holds only agents within NeighbourDistance, so whoever comes before its
            // last entry is in reach too and needs no range check.
            if (!Precedes(distance, other, _agentNeighbours[^1]))
                return;
        }
        else if (distance >= NeighbourDistance * NeighbourDistance)
            return;
        var index = _agentNeighbours.Count;
        while (index > 0 && Precedes(distance, other, _agentNeighbours[index - 1]))
            index--;
        // The list may grow one past MaxNeighbours here; the farthest entry is then dropped.
        _agentNeighbours.Insert(index, (distance, other));
        if (_agentNeighbours.Count > MaxNeighbours)
            _agentNeighbours.RemoveAt(_agentNeighbours.Count - 1);
    }

    private static bool Precedes(
        float distance,
        Agent agent,
        (float DistanceSquared, Agent Agent) kept
    ) =>
        distance < kept.DistanceSquared
        || (distance == kept.DistanceSquared && agent.Index < kept.Agent.Index);

    public void ComputeNewVelocity(float timeStep)
    {
        _lines.Clear();
        foreach (var (_, vertex) in _obstacleNeighbours)
            ObstacleLines.Add(this, vertex, _lines);
        // Obstacle lines must come first in the list, since this count is all that tells the
        // solver where they end and agent lines begin.
        var obstacleLines = _lines.Count;
        foreach (var (_, other) in _agentNeighbours)
            AddAgentLine(other, timeStep);
        var velocity = LinearPrograms.Solve(
            CollectionsMarshal.AsSpan(_lines),
            obstacleLines,
            MaxSpeed,
            PreferredVelocity
        );
        // Rounding may leave the solution a hair outside the speed circle.
        if (velocity.LengthSquared() > MaxSpeed * MaxSpeed)
            velocity = MaxSpeed > 0 ? Vector2.Normalize(velocity) * MaxSpeed : Vector2.Zero;
        NewVelocity = velocity;
    }

    public void Move(float timeStep)
    {
        Velocity = NewVelocity;
        Position += Velocity * timeStep;
    }

    /// <summary>
    /// Adds the line whose left side holds the velocities that avoid the other agent, where u is
    /// the smallest change of relative velocity that reaches the border of the forbidden cone.
    /// </summary>
    private void AddAgentLine(Agent other, float timeStep)
    {
        var relativePosition = other.Position - Position;
        // Taken the opposite way round from the relative position, so that closing in gives the
        // two a positive dot product.
        var relativeVelocity = Velocity - other.Velocity;
        var distanceSquared = relativePosition.LengthSquared();
        var combinedRadius = Radius + other.Radius;
        var combinedRadiusSquared = combinedRadius * combinedRadius;
        Vector2 direction;
        Vector2 u;
        if (distanceSquared > combinedRadiusSquared)
        {
            var inverseHorizon = 1 / TimeHorizon;
            var w = relativeVelocity - inverseHorizon * relativePosition;
            var wLengthSquared = w.LengthSquared();
            var dot = Vector2.Dot(w, relativePosition);
            // True when the nearest border is the cone's rounded tip, not a leg. Two discs of
            // radius 0.5, 10 apart, closing at 1.9 with a horizon of 5: w is -0.1 along the
            // approach, the tip's radius 0.2, so u slows the approach by 0.1.
            if (dot < 0 && dot * dot > combinedRadiusSquared * wLengthSquared)
            {
                var wLength = MathF.Sqrt(wLengthSquared);
                var unitW = w / wLength;
                direction = new Vector2(unitW.Y, -unitW.X);
                u = (combinedRadius * inverseHorizon - wLength) * unitW;
            }
            else
            {
                var (left, right) = Geometry.Legs(
                    relativePosition,
                    distanceSquared,
                    combinedRadius
                );
                // The leg on w's side is the nearer; the right one is negated to keep the allowed
                // velocities on the line's left.
                direction = Geometry.Det(relativePosition, w) > 0 ? left : -right;
                // The relative velocity projected onto the leg, less itself, is the shortest way
                // to that leg.
                u = Vector2.Dot(relativeVelocity, direction) * direction - relativeVelocity;
            }
        }
        else
        {
            // Already overlapping: get apart within this step.
            var inverseStep = 1 / timeStep;
            var w = relativeVelocity - inverseStep * relativePosition;
            var wLength = w.Length();
            // Two agents on one spot with one velocity have no direction to part in.
            if (wLength <= Geometry.Epsilon)
                return;
            var unitW = w / wLength;
            direction = new Vector2(unitW.Y, -unitW.X);
            // At rest 0.8 apart with radii of 0.5 and a step of 0.1, w is 8 long and u 10 - 8 = 2;
            // each agent's half moves it 0.1, which closes the overlap of 0.2.
            u = (combinedRadius * inverseStep - wLength) * unitW;
        }
        // Only half of u is taken on, as the other agent is expected to make the other half of the
        // change.
        _lines.Add(new OrcaLine(Velocity + 0.5f * u, direction));
    }

    private static void InsertSorted<T>(
        List<(float DistanceSquared, T Item)> list,
        (float, T) entry
    )
    {
        var index = list.Count;
        // The strict comparison puts an entry after those equally far, so ties keep the order of
        // the edges.
        while (index > 0 && list[index - 1].DistanceSquared > entry.Item1)
            index--;
        list.Insert(index, entry);
    }
}
