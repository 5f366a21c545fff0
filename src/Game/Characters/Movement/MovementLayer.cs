/*
 * Builds a character's movement state machine and advances it one step per frame. Other code
 * writes requests into Data, the transition guards read them, and the states carry them out and
 * clear them. Standing is the hub: turning and the mapped activities start from it and return to
 * it. Data and its activity mapping must be set before Start, which hands that object to the
 * machine and guards; until then Update does nothing.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Movement;

/// <summary>
/// The bottom layer of a character agent: the only code that turns the character and writes its locomotion and
/// activity parameters, reacting each frame to the requests in <see cref="Data"/>.
/// </summary>
public sealed class MovementLayer
{
    private StateMachine<MovementLayerData>? _movementStateMachine;

    public MovementLayerData Data { get; set; } = new();

    public State<MovementLayerData>? CurrentState => _movementStateMachine?.CurrentState;

    public void Start() => _movementStateMachine = CreateMovementStateMachine();

    public void Update() => _movementStateMachine?.Update();

    private StateMachine<MovementLayerData> CreateMovementStateMachine()
    {
        var data = Data;
        var machine = new StateMachine<MovementLayerData> { Data = data };
        var standing = new StandingState();
        var idle = new AnimationState(1, ZoneTypeNames.Key.Idle, exitWhenComplete: true);
        var running = new RunningState();
        var turning = new TurningState();
        // Standing comes first because the first state added is the initial one. States must be
        // added before a transition names them, or the transition is refused.
        machine.AddState(standing);
        machine.AddState(idle);
        machine.AddState(running);
        machine.AddState(turning);

        // Guards are tried in the order added, so a path wins over a look direction, and both win
        // over an activity.
        machine.AddTransition(standing, running, () => data.TargetPath is not null);
        machine.AddTransition(standing, turning, () => data.HasTargetLookDirection);
        machine.AddTransition(standing, idle, () => IsIdleRequested(data));
        machine.AddTransition(running, standing, () => IsRunOver(data));
        machine.AddTransition(turning, standing, null);
        // Looked at only once the idle state's Update returns false, so a path alone does not
        // interrupt idling. Coming before the way to standing, it lets the character run off
        // directly.
        machine.AddTransition(idle, running, () => data.TargetPath is not null);
        machine.AddTransition(idle, standing, null);

        foreach (var entry in data.CharacterActivityMapping.Mapping)
        {
            var collect = new CollectActionState(entry.Index, entry.Activity);
            AddActivity(machine, standing, collect, entry.Activity);
        }
        foreach (var entry in data.CharacterActivityMapping.AnimationMapping)
        {
            var animation = new AnimationState(
                entry.Index,
                entry.Activity,
                exitWhenComplete: false
            );
            AddActivity(machine, standing, animation, entry.Activity);
        }
        return machine;
    }

    /// <summary>
    /// Links an activity to standing in both directions. If two entries share a key, the one added
    /// first is played, so collect actions win over looping animations.
    /// </summary>
    private static void AddActivity(
        StateMachine<MovementLayerData> machine,
        StandingState standing,
        State<MovementLayerData> activity,
        ZoneTypeNames.Key key
    )
    {
        var data = machine.Data;
        machine.AddState(activity);
        machine.AddTransition(standing, activity, () => data.Interaction == key);
        machine.AddTransition(activity, standing, null);
    }

    /// <summary>
    /// While a tool is equipped the idle request is not acted on.
    /// </summary>
    private static bool IsIdleRequested(MovementLayerData data) =>
        data.Interaction == ZoneTypeNames.Key.Idle && data.EquippedTool == ZoneTypeNames.Key.None;

    private static bool IsRunOver(MovementLayerData data) =>
        data.TargetPath is null || !data.NavigationAgent.HasPath;
}
