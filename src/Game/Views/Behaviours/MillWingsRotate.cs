/*
 * Adds a small local turn each frame, scaled by the frame's duration, so that a full turn takes 36
 * seconds at any frame rate.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Game.Views.Behaviours;

/// <summary>Turns mill wings slowly about their local x axis.</summary>
public sealed class MillWingsRotate : Component
{
    private const float DegreesPerSecond = 10;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitX,
            float.DegreesToRadians(EngineTime.DeltaTime * DegreesPerSecond)
        );
}
