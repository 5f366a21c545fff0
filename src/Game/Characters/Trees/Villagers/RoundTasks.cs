using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Timing;

namespace Brindor.Game.Characters.Trees.Villagers;

/// <summary>
/// Aims a villager's round at its next stop, work or home; with <see cref="Advance"/> it moves the round on to the
/// stop after, so a leg cut short is walked again.
/// </summary>
public sealed class RoundStopTask : ActionTask
{
    /// <summary>Whether the stop ahead is home; the round starts by going to work.</summary>
    public BlackboardParameter<bool> HomeIsNext { get; init; } = new();

    public bool Advance { get; set; }

    public BlackboardParameter<Vector3> Home { get; init; } = new();

    public BlackboardParameter<Vector3> HomeFacing { get; init; } = new();

    public BlackboardParameter<Vector3> Work { get; init; } = new();

    public BlackboardParameter<Vector3> WorkFacing { get; init; } = new();

    public BlackboardParameter<Vector3> Destination { get; init; } = new();

    public BlackboardParameter<Vector3> Facing { get; init; } = new();

    public override string DisplayText => Advance ? "Next round stop" : "Aim at round stop";

    protected override void OnExecute()
    {
        if (Advance)
            HomeIsNext.Value = !HomeIsNext.Value;
        var home = HomeIsNext.Value;
        Destination.Value = home ? Home.Value : Work.Value;
        Facing.Value = home ? HomeFacing.Value : WorkFacing.Value;
        EndAction(true);
    }
}

/// <summary>True while the villager's round has it at work.</summary>
public sealed class IsAtWorkCondition : ConditionTask
{
    public BlackboardParameter<bool> HomeIsNext { get; init; } = new();

    public override string DisplayText => "Is at work";

    protected override bool OnCheck() => !HomeIsNext.Value;
}

/// <summary>Stands for a while; game time, so a paused game pauses the rest too.</summary>
public sealed class RestTask : ActionTask
{
    private float _elapsed;

    /// <summary>Seconds.</summary>
    public BlackboardParameter<float> Seconds { get; init; } = new();

    public override string DisplayText => "Rest";

    protected override void OnExecute() => _elapsed = 0;

    protected override void OnUpdate()
    {
        _elapsed += EngineTime.DeltaTime;
        if (_elapsed >= Seconds.Value)
            EndAction(true);
    }
}

/// <summary>
/// True when the player has come near and has not been greeted since coming; forgets the greeting once the player
/// has gone away.
/// </summary>
public sealed class ShouldGreetCondition : ConditionTask
{
    private PlayerSensor? _sensor;

    public float Range { get; set; }

    public BlackboardParameter<bool> Greeted { get; init; } = new();

    public override string DisplayText => "Should greet the player";

    protected override string? OnInit()
    {
        _sensor = Agent.GetComponent<PlayerSensor>();
        return null;
    }

    protected override bool OnCheck()
    {
        if (_sensor is null || !_sensor.HasPlayer)
            return false;
        if (_sensor.IsInRange(Range))
            return !Greeted.Value;
        Greeted.Value = false;
        return false;
    }
}

/// <summary>Remembers that the player was greeted.</summary>
public sealed class MarkGreetedTask : ActionTask
{
    public BlackboardParameter<bool> Greeted { get; init; } = new();

    public override string DisplayText => "Mark greeted";

    protected override void OnExecute()
    {
        Greeted.Value = true;
        EndAction(true);
    }
}
