namespace Brindor.Core.StateMachines;

/// <summary>The log tag of the state-machine library.</summary>
public enum FsmLogEnum
{
    StateMachine_StateMachine = 0,
}
