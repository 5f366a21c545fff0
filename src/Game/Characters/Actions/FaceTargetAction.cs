using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Actions;

/// <summary>Turns the character towards a point in front of a target, following it while it moves; never ends by itself.</summary>
public sealed class FaceTargetAction : AbstractActionLayerAction
{
    public Transform? Target { get; set; }

    /// <summary>Euler angles in degrees turning the target's forward to the point faced.</summary>
    public Vector3 Offset { get; set; }

    public float AngleThreshold { get; set; }

    public float Speed { get; set; }

    public bool ConstantlyFacesTarget { get; set; }

    protected override void OnStart()
    {
        FaceActions.Begin(Data, Speed, AngleThreshold, ConstantlyFacesTarget);
        Data.Movement.TargetLookDirection = LookDirection();
    }

    protected override void OnUpdate()
    {
        if (Target is null || Target.SceneObject.IsAbsent())
        {
            ActionStatus = ActionResult.Aborted;
            return;
        }
        Data.Movement.TargetLookDirection = LookDirection();
    }

    protected override void OnEnd() => FaceActions.Finish(Data);

    private Vector3 LookDirection()
    {
        if (Target is null || Target.SceneObject.IsAbsent())
            return Vector3.Zero;
        var offset = Target.TransformDirection(
            Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(Offset))
        );
        var point = CharacterMath.Flat(Target.Position) + offset;
        return CharacterMath.SafeNormalize(point - CharacterMath.Flat(Data.Transform.Position));
    }
}
