/*
 * Switches turning on through FaceActions, then feeds Direction into the movement data until the
 * action is ended from outside.
 */
using System.Numerics;

namespace Brindor.Game.Characters.Actions;

/// <summary>Turns the character towards a direction; never ends by itself.</summary>
public sealed class FaceDirectionAction : AbstractActionLayerAction
{
    public Vector3 Direction { get; set; }

    public float AngleThreshold { get; set; }

    public float Speed { get; set; }

    public bool ConstantlyFacesTarget { get; set; }

    protected override void OnStart()
    {
        FaceActions.Begin(Data, Speed, AngleThreshold, ConstantlyFacesTarget);
        Data.Movement.TargetLookDirection = Direction;
    }

    /// <summary>
    /// Direction is copied again here, so a requester can change it while the turn is running.
    /// </summary>
    protected override void OnUpdate() => Data.Movement.TargetLookDirection = Direction;

    protected override void OnEnd() => FaceActions.Finish(Data);
}
