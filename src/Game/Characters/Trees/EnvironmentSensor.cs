using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.Characters.Trees;

/// <summary>The character's roaming area and random destinations around it.</summary>
public sealed class EnvironmentSensor : Component
{
    private const float RadiansPerDegree = MathF.PI / 180;

    // Draws of 2^24 + 1 evenly spaced values, both ends of the range included.
    private const int DrawSteps = 1 << 24;

    /// <summary>The roaming area; unset, the whole world is inside.</summary>
    public PolygonBounds? Bounds { get; set; }

    /// <summary>Draws the destinations; apart from the zone's generator.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Set with the sensor for the trees' content; the sensor itself does not read it.</summary>
    public IInfoService? InfoService { get; set; }

    public bool IsInBounds(Vector3 position) => Bounds?.IsPointInside(position) ?? true;

    public Vector3 GetClosestPointInBounds(Vector3 position) =>
        Bounds?.FindClosestPoint(position) ?? position;

    public Vector3 GetCollectPosition() => Transform.Position;

    /// <summary>A point between the ranges away, within <paramref name="targetAreaAngle"/> degrees either side of the heading.</summary>
    public Vector3 PickRandomDestination(
        float minRange,
        float maxRange,
        float targetAreaAgentAngleOffset,
        float targetAreaAngle
    )
    {
        var distance = Range(minRange, maxRange);
        var heading = Transform.EulerAngles.Y + targetAreaAgentAngleOffset;
        var angle = Range(heading - targetAreaAngle, heading + targetAreaAngle) * RadiansPerDegree;
        return Transform.Position
            + new Vector3(distance * MathF.Sin(angle), 0, distance * MathF.Cos(angle));
    }

    private float Range(float min, float max) =>
        min + (max - min) * (Random.Next(DrawSteps + 1) / (float)DrawSteps);
}
