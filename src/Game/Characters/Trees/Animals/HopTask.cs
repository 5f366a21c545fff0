using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Trees.Animals;

/// <summary>A startled hop: lifts the character's figure on an arc and sets it down where it stood.</summary>
public sealed class HopTask : ActionTask
{
    private SceneObject? _figure;
    private float _baseHeight;
    private float _elapsed;

    /// <summary>Metres at the top of the arc.</summary>
    public float Height { get; set; } = 0.25f;

    public float Seconds { get; set; } = 0.35f;

    public override string DisplayText => "Hop";

    protected override void OnExecute()
    {
        _elapsed = 0;
        // The figure is the animated model under the object; the object itself keeps its place on the ground.
        _figure = Context
            .OwnerAgent.GetComponentInChildren<Engine.Animation.Animator>()
            ?.SceneObject;
        if (_figure is null)
        {
            EndAction(true);
            return;
        }
        _baseHeight = _figure.Transform.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        _elapsed += EngineTime.DeltaTime;
        var t = Math.Clamp(_elapsed / Seconds, 0, 1);
        Lift(4 * Height * t * (1 - t));
        if (t >= 1)
            EndAction(true);
    }

    protected override void OnStop(bool interrupted) => Lift(0);

    private void Lift(float height)
    {
        if (_figure is not { IsDestroyed: false })
            return;
        var position = _figure.Transform.LocalPosition;
        _figure.Transform.LocalPosition = position with { Y = _baseHeight + height };
    }
}
