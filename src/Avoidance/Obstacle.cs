using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>One vertex of an obstacle polygon and the edge from it to the next vertex.</summary>
internal sealed class ObstacleVertex(Vector2 point)
{
    public Vector2 Point { get; } = point;

    public ObstacleVertex Next { get; set; } = null!;

    public ObstacleVertex Previous { get; set; } = null!;

    /// <summary>The unit direction of the edge towards <see cref="Next"/>.</summary>
    public Vector2 Direction { get; set; }

    public bool IsConvex { get; set; }
}
