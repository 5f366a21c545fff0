using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>One moving disc of the simulation.</summary>
internal sealed class Agent(Vector2 position, AgentDefaults defaults)
{
    private readonly List<(float DistanceSquared, Agent Agent)> _agentNeighbours = [];
    private readonly List<(float DistanceSquared, ObstacleVertex Vertex)> _obstacleNeighbours = [];
    private readonly List<OrcaLine> _lines = [];

    public Vector2 Position { get; set; } = position;

    public Vector2 Velocity { get; set; } = defaults.Velocity;

    public Vector2 PreferredVelocity { get; set; }

    public Vector2 NewVelocity { get; private set; }

    public float Radius { get; set; } = defaults.Radius;

    public float MaxSpeed { get; set; } = defaults.MaxSpeed;

    public float NeighbourDistance { get; set; } = defaults.NeighbourDistance;

    public int MaxNeighbours { get; set; } = defaults.MaxNeighbours;

    public float TimeHorizon { get; set; } = defaults.TimeHorizon;

    public float ObstacleTimeHorizon { get; set; } = defaults.ObstacleTimeHorizon;

    public void FindNeighbours(IReadOnlyList<Agent> agents, IReadOnlyList<ObstacleVertex> edges)
    {
        _obstacleNeighbours.Clear();
        var obstacleRange = ObstacleTimeHorizon * MaxSpeed + Radius;
        var obstacleRangeSquared = obstacleRange * obstacleRange;
        foreach (var edge in edges)
        {
            // Only the outer side of an edge can be seen: polygons run counter-clockwise.
            if (Geometry.LeftOf(edge.Point, edge.Next.Point, Position) >= 0)
                continue;
            var distance = Geometry.DistanceSquaredToSegment(edge.Point, edge.Next.Point, Position);
            if (distance < obstacleRangeSquared)
                InsertSorted(_obstacleNeighbours, (distance, edge));
        }

        _agentNeighbours.Clear();
        var rangeSquared = NeighbourDistance * NeighbourDistance;
        if (MaxNeighbours <= 0)
            return;
        foreach (var other in agents)
        {
            if (other == this)
                continue;
            var distance = (Position - other.Position).LengthSquared();
            if (distance >= rangeSquared)
                continue;
            InsertSorted(_agentNeighbours, (distance, other));
            if (_agentNeighbours.Count > MaxNeighbours)
                _agentNeighbours.RemoveAt(_agentNeighbours.Count - 1);
            if (_agentNeighbours.Count == MaxNeighbours)
                rangeSquared = _agentNeighbours[^1].DistanceSquared;
        }
    }

    public void ComputeNewVelocity(float timeStep)
    {
        _lines.Clear();
        foreach (var (_, vertex) in _obstacleNeighbours)
            ObstacleLines.Add(this, vertex, _lines);
        var obstacleLines = _lines.Count;
        foreach (var (_, other) in _agentNeighbours)
            AddAgentLine(other, timeStep);
        var velocity = LinearPrograms.Solve(_lines, obstacleLines, MaxSpeed, PreferredVelocity);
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

    private void AddAgentLine(Agent other, float timeStep)
    {
        var relativePosition = other.Position - Position;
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
                direction = Geometry.Det(relativePosition, w) > 0 ? left : -right;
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
            u = (combinedRadius * inverseStep - wLength) * unitW;
        }
        _lines.Add(new OrcaLine(Velocity + 0.5f * u, direction));
    }

    private static void InsertSorted<T>(
        List<(float DistanceSquared, T Item)> list,
        (float, T) entry
    )
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].DistanceSquared > entry.Item1)
            index--;
        list.Insert(index, entry);
    }
}
