/*
 * Turns one obstacle edge into at most one half-plane of velocities for an agent. Add drops an
 * edge that earlier lines cover, answers contact with a line through the origin, and otherwise
 * builds the cone of velocities that would hit the edge, cut off at the time horizon. The line
 * then touches the part of that cone's border nearest the agent's current velocity. LinearPrograms
 * keeps only the leading lines of its list unbroken, so these lines must stand before those made
 * for agents.
 */
using System.Numerics;
using static Brindor.Avoidance.Geometry;

namespace Brindor.Avoidance;

/// <summary>The half-plane that keeps an agent off one obstacle edge for the obstacle time horizon.</summary>
internal static class ObstacleLines
{
    /// <summary>
    /// The edge must be linked to its neighbours and have a length, since its squared length is a
    /// divisor; the obstacle time horizon must not be zero.
    /// </summary>
    public static void Add(Agent agent, ObstacleVertex edge, List<OrcaLine> lines)
    {
        var inverseHorizon = 1 / agent.ObstacleTimeHorizon;
        var radius = agent.Radius;
        var first = edge;
        var second = edge.Next;
        var relative1 = first.Point - agent.Position;
        var relative2 = second.Point - agent.Position;
        if (
            IsCovered(
                lines,
                inverseHorizon * relative1,
                inverseHorizon * relative2,
                inverseHorizon * radius
            )
        )
            return;

        var distance1 = relative1.LengthSquared();
        var distance2 = relative2.LengthSquared();
        var radiusSquared = radius * radius;
        var edgeVector = second.Point - first.Point;
        // Where the agent's foot falls on the edge's line: 0 at first, 1 at second. For an edge
        // from (0,0) to (4,0) and an agent at (1,2), s is 4/16 = 0.25 and distanceToLine, a
        // squared distance, is 4.
        var s = Vector2.Dot(-relative1, edgeVector) / edgeVector.LengthSquared();
        var distanceToLine = (-relative1 - s * edgeVector).LengthSquared();

        // Touching already: only a line through the origin keeps the agent from pressing in.
        if (s < 0 && distance1 <= radiusSquared)
        {
            // The contact returns must come before the legs, because Legs takes the root of
            // squared distance minus squared radius.
            if (first.IsConvex)
                lines.Add(
                    new OrcaLine(
                        Vector2.Zero,
                        Vector2.Normalize(new Vector2(-relative1.Y, relative1.X))
                    )
                );
            return;
        }
        if (s > 1 && distance2 <= radiusSquared)
        {
            // The next edge shares this vertex, so the line is made here only if the agent stands
            // on or to the left of that edge, the inner side of a counter-clockwise polygon.
            if (second.IsConvex && Det(relative2, second.Direction) >= 0)
                lines.Add(
                    new OrcaLine(
                        Vector2.Zero,
                        Vector2.Normalize(new Vector2(-relative2.Y, relative2.X))
                    )
                );
            return;
        }
        if (s >= 0 && s < 1 && distanceToLine <= radiusSquared)
        {
            // Left of the reversed edge is its outer side, so only velocities along the edge or
            // away from it remain.
            lines.Add(new OrcaLine(Vector2.Zero, -first.Direction));
            return;
        }

        Vector2 leftLeg;
        Vector2 rightLeg;
        if (s < 0 && distanceToLine <= radiusSquared)
        {
            // Seen end-on: the near vertex alone shapes the obstacle.
            if (!first.IsConvex)
                return;
            // Making both ends the same vertex also sets sameVertex below, which rules out the
            // cutoff segment.
            second = first;
            (leftLeg, rightLeg) = Legs(relative1, distance1, radius);
        }
        else if (s > 1 && distanceToLine <= radiusSquared)
        {
            if (!second.IsConvex)
                return;
            first = second;
            (leftLeg, rightLeg) = Legs(relative2, distance2, radius);
        }
        else
        {
            // At a vertex that is not convex the leg simply carries on the edge's own line. Legs
            // for (5,0) and radius 3 gives (0.8,0.6) left and (0.8,-0.6) right.
            leftLeg = first.IsConvex ? Legs(relative1, distance1, radius).Left : -first.Direction;
            rightLeg = second.IsConvex ? Legs(relative2, distance2, radius).Right : first.Direction;
        }

        // A leg that points into the neighbouring edge is replaced by that edge; no line is made on such a leg.
        var leftForeign = false;
        var rightForeign = false;
        if (first.IsConvex && Det(leftLeg, -first.Previous.Direction) >= 0)
        {
            leftLeg = -first.Previous.Direction;
            leftForeign = true;
        }
        if (second.IsConvex && Det(rightLeg, second.Direction) <= 0)
        {
            rightLeg = second.Direction;
            rightForeign = true;
        }

        // The velocity that reaches the vertex just as the horizon ends: a vertex 6 away with a
        // horizon of 2 gives 3. The radius is scaled alike.
        var leftCutoff = inverseHorizon * (first.Point - agent.Position);
        var rightCutoff = inverseHorizon * (second.Point - agent.Position);
        var cutoff = rightCutoff - leftCutoff;
        var sameVertex = first == second;
        var velocity = agent.Velocity;
        // With one vertex the cutoff has no length and the division would give NaN; 0.5 also keeps
        // the t < 0 and t > 1 tests out of play.
        var t = sameVertex
            ? 0.5f
            : Vector2.Dot(velocity - leftCutoff, cutoff) / cutoff.LengthSquared();
        var tLeft = Vector2.Dot(velocity - leftCutoff, leftLeg);
        var tRight = Vector2.Dot(velocity - rightCutoff, rightLeg);

        // The velocity lies before the legs and beyond the cutoff's end, so the rounded corner is
        // the nearest border.
        if ((t < 0 && tLeft < 0) || (sameVertex && tLeft < 0 && tRight < 0))
        {
            lines.Add(OnCircle(velocity, leftCutoff, radius * inverseHorizon));
            return;
        }
        if (t > 1 && tRight < 0)
        {
            lines.Add(OnCircle(velocity, rightCutoff, radius * inverseHorizon));
            return;
        }

        // Infinity takes a part out of the comparison when the velocity projects outside it. The
        // returns above leave at least one part in.
        var toCutoff =
            t < 0 || t > 1 || sameVertex
                ? float.PositiveInfinity
                : (velocity - (leftCutoff + t * cutoff)).LengthSquared();
        var toLeft =
            tLeft < 0
                ? float.PositiveInfinity
                : (velocity - (leftCutoff + tLeft * leftLeg)).LengthSquared();
        var toRight =
            tRight < 0
                ? float.PositiveInfinity
                : (velocity - (rightCutoff + tRight * rightLeg)).LengthSquared();

        if (toCutoff <= toLeft && toCutoff <= toRight)
            lines.Add(Along(-first.Direction, leftCutoff, radius * inverseHorizon));
        else if (toLeft <= toRight)
        {
            if (!leftForeign)
                lines.Add(Along(leftLeg, leftCutoff, radius * inverseHorizon));
        }
        else if (!rightForeign)
            lines.Add(Along(-rightLeg, rightCutoff, radius * inverseHorizon));
    }

    // The lines made so far already keep the agent clear of both ends of the edge.
    private static bool IsCovered(List<OrcaLine> lines, Vector2 end1, Vector2 end2, float radius)
    {
        // An end counts as covered when it lies on the forbidden side, at least the radius from
        // the line, with Epsilon allowed for rounding.
        foreach (var line in lines)
            if (
                Det(end1 - line.Point, line.Direction) - radius >= -Epsilon
                && Det(end2 - line.Point, line.Direction) - radius >= -Epsilon
            )
                return true;
        return false;
    }

    private static OrcaLine OnCircle(Vector2 velocity, Vector2 centre, float radius)
    {
        // The line touches the circle at the point facing the velocity, its permitted side
        // outward: centre (0,0), radius 1 and velocity (0,3) give point (0,1) and direction (1,0).
        var unitW = Vector2.Normalize(velocity - centre);
        return new OrcaLine(centre + radius * unitW, new Vector2(unitW.Y, -unitW.X));
    }

    /// <summary>
    /// Shifts the line by the radius to its own left, the permitted side, which is why callers
    /// reverse the edge and the right leg.
    /// </summary>
    private static OrcaLine Along(Vector2 direction, Vector2 cutoff, float radius) =>
        new(cutoff + radius * new Vector2(-direction.Y, direction.X), direction);
}
