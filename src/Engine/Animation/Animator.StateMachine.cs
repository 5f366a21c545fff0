/*
 * Advances a controller layer through its states. AdvanceLayer takes a pending request or enters
 * the default state, steps the current state and any state blending in, then finishes the blend or
 * looks for a new transition, and last updates the behaviours. During a blend Current is the state
 * being left and Next the one coming in. Clip events, behaviours and the enter and exit events can
 * run game code in the middle of this, so IsLive is checked again between steps.
 */
namespace Brindor.Engine.Animation;

public sealed partial class Animator
{
    private void AdvanceLayer(int index, float delta)
    {
        var layer = _layers[index];
        if (layer.Requested is { } request)
        {
            // Cleared before the callbacks run, so a request made by an exit handler stays for the
            // next advance instead of being wiped.
            layer.Requested = null;
            LeaveAll(layer, index);
            var length = request.State.Length;
            Enter(layer, index, request.State, request.NormalizedTime * length);
        }
        if (layer.Current is null)
        {
            if (layer.Definition.DefaultState is not { } start)
                return;
            Enter(layer, index, start, StartTime(start));
        }
        if (!IsLive(layer))
            return;
        AdvanceState(layer.Current!, delta);
        // While a blend runs no other transition is tried, and the frame that finishes it tries
        // none either.
        if (layer.Next is { } next && IsLive(layer))
        {
            AdvanceState(next, delta);
            layer.TransitionElapsed += Math.Abs(delta);
            if (layer.TransitionElapsed >= layer.Transition!.Duration)
                FinishTransition(layer, index);
        }
        else if (IsLive(layer))
        {
            TryTransition(layer, index);
        }
        if (IsLive(layer))
            UpdateBehaviours(layer, index);
    }

    /// <summary>
    /// False once a callback has disabled the animator or swapped its controller; the layer then
    /// belongs to a controller no longer in use and must not advance.
    /// </summary>
    private bool IsLive(LayerPlayback layer) =>
        IsActiveAndEnabled
        && ReferenceEquals(_boundController, _controller)
        && layer.Current is not null;

    private void AdvanceState(StatePlayback playback, float delta)
    {
        var before = playback.Time;
        // On the first step an event exactly at the start time must fire too; later steps leave
        // their start out, since the step before covered it.
        var first = !playback.HasStepped;
        playback.HasStepped = true;
        playback.LastStep = delta * StepSpeed(playback.Runtime.State);
        playback.Time += playback.LastStep;
        if (playback.Runtime.State.Clip is { } clip)
            AnimationEvents.FireBetween(
                SceneObject,
                clip,
                clip.IsLooping,
                before,
                playback.Time,
                first,
                EventFired
            );
    }

    /// <summary>
    /// The first transition that holds wins, and those from any state are tried before the state's
    /// own, so list order sets priority.
    /// </summary>
    private void TryTransition(LayerPlayback layer, int index)
    {
        var current = layer.Current!;
        // Indexed loops throughout: the lists are read every frame and must not allocate.
        var anyState = layer.Definition.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (
                (
                    transition.CanTransitionToSelf
                    || !ReferenceEquals(transition.Destination, current.Runtime.State)
                ) && Holds(transition, current)
            )
            {
                Take(layer, index, transition);
                return;
            }
        }
        var own = current.Runtime.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (Holds(transition, current))
            {
                Take(layer, index, transition);
                return;
            }
        }
    }

    private bool Holds(ControllerTransition transition, StatePlayback current)
    {
        if (transition.HasExitTime && !ReachedExitTime(transition.ExitTime, current))
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
                return false;
        }
        return true;
    }

    private void Take(LayerPlayback layer, int index, ControllerTransition transition)
    {
        // Triggers are used up as the transition starts, before its enter and exit callbacks, so
        // one set again by a callback is kept for a later transition.
        for (var i = 0; i < transition.Conditions.Count; i++)
            ConsumeTrigger(transition.Conditions[i].ParameterHash);
        if (transition.Duration <= 0)
        {
            LeaveAll(layer, index);
            Enter(layer, index, transition.Destination, StartTime(transition.Destination));
            return;
        }
        layer.Transition = transition;
        layer.TransitionElapsed = 0;
        var next = new StatePlayback(
            RuntimeOf(transition.Destination),
            StartTime(transition.Destination)
        );
        layer.Next = next;
        NotifyEnter(next, index);
    }

    private void FinishTransition(LayerPlayback layer, int index)
    {
        var old = layer.Current!;
        layer.Current = layer.Next;
        layer.Next = null;
        layer.Transition = null;
        // The new state had its enter call when the blend began, so only the old one's exit is
        // told here.
        NotifyExit(old, index);
    }

    private void Enter(LayerPlayback layer, int index, ControllerState state, double time)
    {
        var playback = new StatePlayback(RuntimeOf(state), time);
        layer.Current = playback;
        NotifyEnter(playback, index);
    }

    private double StepSpeed(ControllerState state)
    {
        if (
            state.SpeedMultiplierParameter is null
            || !_parameterIndex.TryGetValue(state.SpeedMultiplierHash, out var index)
        )
            return state.Speed;
        var multiplier = _values[index];
        // A multiplier of NaN or infinity is ignored, as it would spoil the playback time.
        // Otherwise speed 1.5 with multiplier 2 turns a delta of 0.1 seconds into a step of 0.3.
        return double.IsFinite(multiplier) ? state.Speed * multiplier : state.Speed;
    }

    /// <summary>Seconds into its clip where a state starts: its cycle offset, a fraction clamped to 0..1.</summary>
    private double StartTime(ControllerState state)
    {
        if (
            state.CycleOffsetParameter is null
            || !_parameterIndex.TryGetValue(state.CycleOffsetHash, out var index)
        )
            return 0;
        var offset = _values[index];
        // An offset of 0.25 in a 2 second state starts at 0.5 seconds, and 1.7 is clamped to 1,
        // the end.
        return double.IsFinite(offset) ? Math.Clamp(offset, 0, 1) * state.Length : 0;
    }

    /// <summary>Leaves the current state, and the one blending in; the layer then plays nothing.</summary>
    private void LeaveAll(LayerPlayback layer, int index)
    {
        var current = layer.Current;
        var next = layer.Next;
        // Emptied before the exit calls, so a handler finds the layer without a state, not with
        // one already left.
        layer.Current = null;
        layer.Next = null;
        layer.Transition = null;
        if (current is not null)
            NotifyExit(current, index);
        if (next is not null)
            NotifyExit(next, index);
    }

    private void NotifyEnter(StatePlayback playback, int index)
    {
        var info = Info(playback);
        foreach (var behaviour in playback.Runtime.Behaviours)
            behaviour.OnStateEnter(this, info, index);
        StateEntered?.Invoke(info, index);
    }

    private void NotifyExit(StatePlayback playback, int index)
    {
        var info = Info(playback);
        foreach (var behaviour in playback.Runtime.Behaviours)
            behaviour.OnStateExit(this, info, index);
        StateExited?.Invoke(info, index);
    }

    private void UpdateBehaviours(LayerPlayback layer, int index)
    {
        Update(layer.Current, index);
        Update(layer.Next, index);

        void Update(StatePlayback? playback, int layerIndex)
        {
            if (playback is null || playback.Runtime.Behaviours.Length == 0)
                return;
            var info = Info(playback);
            foreach (var behaviour in playback.Runtime.Behaviours)
                behaviour.OnStateUpdate(this, info, layerIndex);
        }
    }

    private static bool ReachedExitTime(float exitTime, StatePlayback playback)
    {
        var now = NormalizedTime(playback);
        if (now < exitTime)
            return false;
        // Without looping, or with an exit time of a full loop or more, the test keeps holding in
        // later frames while the time stays past it.
        if (!playback.Runtime.State.IsLooping || exitTime >= 1)
            return true;
        // On a looping clip an exit time below 1 comes round once per loop: it holds in the frame it is passed.
        var length = playback.Runtime.State.Length;
        var before = now - playback.LastStep / length;
        // The floor goes up by one as a loop's exit point is passed. With exit time 0.75, a step
        // from 0.71 to 0.76 gives -1 and 0, so it holds; the next, from 0.76 to 0.81, gives 0 and
        // 0 and does not.
        return Math.Floor(before - exitTime) < Math.Floor(now - exitTime);
    }
}
