namespace Brindor.Game.Characters.Movement;

/// <summary>The character stands; every frame its transitions look for a request.</summary>
public sealed class StandingState : State<MovementLayerData>
{
    public override void Start() =>
        Data.SetAnimatorInteger(MovementLayerData.ActivityHash, Data.DefaultAnimatorActivityIndex);

    public override void Finished() => Data.LastPosition = Data.Transform.Position;
}
