using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>
/// Moves discs in a plane by reciprocal velocity obstacles: each step every agent takes the velocity nearest its
/// preferred one that keeps it clear of its nearest neighbours and of the obstacle polygons for a while ahead,
/// never faster than its maximum speed. Agents are numbered from 0 in the order they are added.
/// </summary>
public sealed class AvoidanceSimulator
{
    private readonly List<Agent> _agents = [];

    // Agents removed are kept to be added again: a battle adds every unit anew each step.
    private readonly Stack<Agent> _spare = new();
    private readonly AgentGrid _grid = new();

    /// <summary>Finds neighbours by a walk over every agent, as the grid must find them: kept to check the grid.</summary>
    internal bool ScansEveryAgent { get; set; }
    private readonly List<ObstacleVertex> _pendingEdges = [];
    private readonly List<ObstacleVertex> _edges = [];

    /// <summary>Seconds of one step.</summary>
    public float TimeStep { get; set; } = 0.25f;

    public AgentDefaults Defaults { get; set; } = new();

    public int AgentCount => _agents.Count;

    public int AddAgent(Vector2 position)
    {
        if (_spare.TryPop(out var agent))
            agent.Reset(position, Defaults);
        else
            agent = new Agent(position, Defaults);
        agent.Index = _agents.Count;
        _agents.Add(agent);
        return _agents.Count - 1;
    }

    public void RemoveAllAgents()
    {
        foreach (var agent in _agents)
            _spare.Push(agent);
        _agents.Clear();
    }

    public Vector2 GetPosition(int agent) => _agents[agent].Position;

    public Vector2 GetVelocity(int agent) => _agents[agent].Velocity;

    public Vector2 GetPreferredVelocity(int agent) => _agents[agent].PreferredVelocity;

    public void SetPreferredVelocity(int agent, Vector2 velocity) =>
        _agents[agent].PreferredVelocity = velocity;

    public void SetMaxSpeed(int agent, float speed) => _agents[agent].MaxSpeed = speed;

    public void SetRadius(int agent, float radius) => _agents[agent].Radius = radius;

    /// <summary>
    /// Adds a polygon, its vertices counter-clockwise, or a single wall for two vertices. It takes part from the
    /// next <see cref="ProcessObstacles"/> on.
    /// </summary>
    public void AddObstacle(IReadOnlyList<Vector2> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count < 2)
            throw new ArgumentException(
                "An obstacle needs two vertices at least.",
                nameof(vertices)
            );
        var polygon = vertices.Select(point => new ObstacleVertex(point)).ToList();
        for (var i = 0; i < polygon.Count; i++)
        {
            var vertex = polygon[i];
            vertex.Next = polygon[(i + 1) % polygon.Count];
            vertex.Previous = polygon[(i + polygon.Count - 1) % polygon.Count];
            vertex.Direction = Vector2.Normalize(vertex.Next.Point - vertex.Point);
            vertex.IsConvex =
                polygon.Count == 2
                || Geometry.LeftOf(vertex.Previous.Point, vertex.Point, vertex.Next.Point) >= 0;
        }
        // A wall of two vertices has one edge each way; a polygon one edge a vertex.
        _pendingEdges.AddRange(polygon);
    }

    public void RemoveAllObstacles()
    {
        _pendingEdges.Clear();
        _edges.Clear();
    }

    /// <summary>Makes the obstacles added so far take part in the steps.</summary>
    public void ProcessObstacles()
    {
        _edges.Clear();
        _edges.AddRange(_pendingEdges);
    }

    /// <summary>Finds every agent's new velocity, then moves them all by it for one time step.</summary>
    public void Step()
    {
        _grid.Build(_agents);
        var grid = _grid.IsUsable && !ScansEveryAgent ? _grid : null;
        foreach (var agent in _agents)
        {
            agent.FindNeighbours(_agents, grid, _edges);
            agent.ComputeNewVelocity(TimeStep);
        }
        foreach (var agent in _agents)
            agent.Move(TimeStep);
    }
}
