using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

// The steps of a call and the whole-chart sweeps they are made of.
internal sealed partial class StateChartHandler
{
    private Ending RunCall(
        StateChartData data,
        Work work,
        IStateChartEvent? trigger,
        VertexId state
    )
    {
        _depth++;
        try
        {
            if (work == Work.Start)
                EnterInitialState(data);
            else if (
                work == Work.Trigger ? ExecuteTrigger(data, trigger!) : SetStateDone(data, state)
            )
                ExecuteCompletionTrigger(data);
            // Completions recorded where no step picked them up, such as in a guard of a step that took nothing.
            ProcessDoneStates(data);
            if (!data.Started)
                return default;
            Validate(data);
            CheckEnd(data);
            return new Ending(data.Terminated, data.Finished);
        }
        finally
        {
            _depth--;
        }
    }

    private void Raise(Ending ending)
    {
        if (ending.Terminated)
            OnTerminateEvent?.Invoke();
        if (ending.Finished)
            OnFinishEvent?.Invoke();
    }

    private void EnterInitialState(StateChartData data)
    {
        var initial = GenerateContext(data, Config.MainInitial);
        initial.Handler.ExecuteInnerEventPrepareEntry(false, initial);
        data.EntrySequence.Clear();
        EnterStates(data);
        RunStateCalls(data, data.EntrySequence, exit: false);
        ExecuteCompletionTrigger(data);
    }

    /// <summary>One step: selection, synchronisation and entry sweeps, then the queued actions; true when a transition was taken.</summary>
    private bool ExecuteTrigger(StateChartData data, IStateChartEvent trigger)
    {
        data.ClearSequences();
        var taken = ExecuteTriggerInVertices(data, trigger);
        if (!taken || !data.Started)
            return false;
        Synchronize(data);
        EnterStates(data);
        RunEffects(data, data.EventEffectSequence);
        if (!data.Terminated)
            RunStateCalls(data, data.ExitSequence, exit: true);
        RunEffects(data, data.TransitionEffectSequence);
        RunStateCalls(data, data.EntrySequence, exit: false);
        ExecuteDoActivitySequence(data);
        ProcessDoneStates(data);
        return true;
    }

    private void ExecuteCompletionTrigger(StateChartData data)
    {
        do
        {
            data.CompletionDone = false;
            ExecuteTrigger(data, StateChartCompletionTrigger.CompletionTrigger);
        } while (data.Started && !data.Terminated && !data.Finished && data.CompletionDone);
    }

    /// <summary>
    /// Makes the states whose activities completed during the call done, then lets them move on. The list is
    /// emptied first, so that a state entered again by those passes is not taken for done.
    /// </summary>
    private void ProcessDoneStates(StateChartData data)
    {
        while (data.Started && data.DoneStates.Count > 0)
        {
            var ready = data.DoneStatesInProgress;
            ready.Clear();
            ready.AddRange(data.DoneStates);
            data.DoneStates.Clear();
            var anyDone = false;
            foreach (var completion in ready)
            {
                // A state left since its activity reported holds another handle, or none: that report is stale.
                if (ReferenceEquals(data.GetDoActivity(completion.State), completion.Activity))
                    anyDone |= SetStateDone(data, completion.State);
            }
            ready.Clear();
            if (anyDone)
                ExecuteCompletionTrigger(data);
        }
    }

    private bool SetStateDone(StateChartData data, VertexId state)
    {
        var context = GenerateContext(data, state);
        return context.Handler.ExecuteInnerEventDone(context);
    }

    /// <summary>Offers the trigger to every vertex, so active states in parallel regions each take their own transition.</summary>
    private bool ExecuteTriggerInVertices(StateChartData data, IStateChartEvent trigger)
    {
        var taken = false;
        lock (_contextLock)
        {
            foreach (var vertex in Config.ForEachVertexExceptTerminate())
            {
                if (!data.Started)
                    break;
                var context = GenerateContext(data, vertex);
                taken |= context.Handler.ExecuteTrigger(trigger, context);
            }
        }
        return taken;
    }

    private void Synchronize(StateChartData data)
    {
        foreach (var vertex in Config.ForEachVertexExceptTerminate())
        {
            var context = GenerateContext(data, vertex);
            context.Handler.ExecuteInnerEventSynchronize(context);
        }
    }

    private void EnterStates(StateChartData data)
    {
        foreach (var vertex in Config.ForEachVertexExceptTerminate())
        {
            var context = GenerateContext(data, vertex);
            context.Handler.ExecuteInnerEventEnter(context);
        }
    }

    private bool StopSweep(StateChartData data)
    {
        var anyActive = false;
        foreach (var vertex in Config.ForEachVertexExceptTerminate())
        {
            var context = GenerateContext(data, vertex);
            anyActive |= context.Handler.Stop(context);
        }
        return anyActive;
    }

    /// <summary>A pseudo-state still waiting after a call means no transition could be taken: the chart terminates.</summary>
    private void Validate(StateChartData data)
    {
        if (data.Terminated)
            return;
        foreach (var vertex in Config.ForEachVertexExceptTerminate())
        {
            var context = GenerateContext(data, vertex);
            if (context.Handler.Validate(context))
                continue;
            data.Terminated = true;
            Logger.LogError(
                $"'{VertexUtils.ToString(Config, vertex)}' could not take any of its transitions; the chart is terminated"
            );
            return;
        }
    }

    /// <summary>A finished or terminated chart stops without exit actions; its running activities are aborted.</summary>
    private void CheckEnd(StateChartData data)
    {
        if (!data.Terminated && !data.Finished)
            return;
        data.Started = false;
        StopSweep(data);
    }

    private static void RunEffects(StateChartData data, List<StateChartEffectDelegate> effects)
    {
        for (var i = 0; i < effects.Count && data.Started; i++)
            effects[i]();
    }

    private void RunStateCalls(StateChartData data, List<StateCall> calls, bool exit)
    {
        for (var i = 0; i < calls.Count && data.Started; i++)
        {
            var call = calls[i];
            if (call.Action is { } action)
                action();
            else if (exit)
                OnStateExitEvent?.Invoke(call.State);
            else
                OnStateEntryEvent?.Invoke(call.State);
        }
    }

    private static void ExecuteDoActivitySequence(StateChartData data)
    {
        var activities = data.DoActivitySequence;
        for (var i = 0; i < activities.Count && data.Started; i++)
            activities[i].Invoke();
    }
}
