using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>A half-plane of permitted velocities: those to the left of the line through the point along the direction.</summary>
internal readonly record struct OrcaLine(Vector2 Point, Vector2 Direction);
