using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>An on-the-spot turn request of a behaviour-tree character, and the heading it aims for.</summary>
public struct AgentTurnData
{
    /// <summary>How <see cref="VectorValue"/> and <see cref="AngleValue"/> are read.</summary>
    public enum TurnReferenceMode
    {
        /// <summary>Faces away from the point <see cref="VectorValue"/>.</summary>
        LookAtPoint = 0,
        RelativeDirection = 1,
        AbsoluteDirection = 2,
        RelativeAngle = 3,
        WorldSpaceAngle = 4,
    }

    public TurnReferenceMode ReferenceMode { get; set; }

    public Vector3 VectorValue { get; set; }

    /// <summary>Degrees.</summary>
    public float AngleValue { get; set; }

    /// <summary>Top turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; }

    public float AngularAcceleration { get; set; }

    public float AngularDeceleration { get; set; }

    public Action? OnFinishCallback { get; set; }

    /// <summary>The character's rotation when the turn started.</summary>
    public Quaternion StartRotation { get; set; }

    public AnimatorActivityDescription? AnimatorActivity { get; set; }

    public readonly Vector3 GetLookDirection(Vector3 position, Quaternion rotation) =>
        ReferenceMode switch
        {
            TurnReferenceMode.LookAtPoint => position - VectorValue,
            TurnReferenceMode.RelativeDirection => Vector3.Transform(
                Vector3.UnitZ,
                rotation * CharacterMath.LookRotation(VectorValue)
            ),
            TurnReferenceMode.AbsoluteDirection => VectorValue,
            TurnReferenceMode.RelativeAngle => Forward(Yaw(rotation) + AngleValue),
            TurnReferenceMode.WorldSpaceAngle => Forward(AngleValue),
            _ => throw IllegalMode(),
        };

    /// <summary>The yaw aimed for, in degrees; sums may pass 360.</summary>
    public readonly float GetLookAngle(Vector3 position, Quaternion rotation) =>
        ReferenceMode switch
        {
            TurnReferenceMode.LookAtPoint => Yaw(position - VectorValue),
            TurnReferenceMode.RelativeDirection => Yaw(rotation) + Yaw(VectorValue),
            TurnReferenceMode.AbsoluteDirection => Yaw(VectorValue),
            TurnReferenceMode.RelativeAngle => Yaw(rotation) + AngleValue,
            TurnReferenceMode.WorldSpaceAngle => AngleValue,
            _ => throw IllegalMode(),
        };

    internal static float Yaw(Quaternion rotation) => Angles.ToEuler(rotation).Y;

    internal static float Yaw(Vector3 direction) => Yaw(CharacterMath.LookRotation(direction));

    private static Vector3 Forward(float yawDegrees) =>
        Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, yawDegrees, 0));

    // The case is the error's parameter text.
    private readonly ArgumentOutOfRangeException IllegalMode() =>
        new(string.Format(CultureInfo.InvariantCulture, "Illegal switch case: {0}", ReferenceMode));
}
