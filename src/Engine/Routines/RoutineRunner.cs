using System.Collections;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Routines;

/// <summary>
/// Advances the step-wise routines of all components, once per frame after the updates. A yielded value decides
/// when the next step runs: a <see cref="Routine"/> when it has ended, an <see cref="AsyncOperation"/> when done,
/// a <see cref="CustomWait"/> when it stops waiting, a <see cref="WaitForSeconds"/> when its game time has passed,
/// and any other value (null included) in the next frame. A yielded <see cref="IEnumerator"/> runs nested: its
/// first step at once, and the parent goes on in the same frame once it has ended. Enumerators are not disposed.
/// </summary>
internal static class RoutineRunner
{
    // Game time sums float frame deltas, so fifty frames of 0.02f fall a hair short of one second.
    private const double TimedWaitTolerance = 1e-6;

    public static int Count => Current.Running.Count - Current.Holes;

    private static State Current => EngineContext.Current.Get<State>();

    public static void Start(Routine routine)
    {
        var running = Current.Running;
        routine.Slot = running.Count;
        running.Add(routine);
        Step(routine);
    }

    public static void Remove(Routine routine)
    {
        if (routine.Slot < 0)
            return;
        var state = Current;
        // A routine another game started holds a slot of that game's, not of this one.
        if (
            routine.Slot >= state.Running.Count
            || !ReferenceEquals(state.Running[routine.Slot], routine)
        )
            return;
        state.Running[routine.Slot] = null;
        routine.Slot = -1;
        state.Holes++;
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the walk wait for the next.</summary>
    public static void ResumeAll()
    {
        var state = Current;
        Compact(state);
        try
        {
            var running = state.Running;
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                if (running[i] is { } routine && routine.LastStepFrame != EngineTime.FrameCount)
                    Resume(routine);
            }
        }
        finally
        {
            Compact(state);
        }
    }

    /// <summary>Abandons every routine, as forgetting every object does.</summary>
    public static void AbandonAll() => Current.AbandonAll();

    private static void Resume(Routine routine)
    {
        var owner = routine.Owner;
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return;
        }
        if (IsWaiting(routine))
            return;
        Step(routine);
    }

    private static bool IsWaiting(Routine routine)
    {
        try
        {
            return routine.Wait switch
            {
                Routine other => !other.IsDone,
                AsyncOperation operation => !operation.IsDone,
                CustomWait wait => wait.KeepWaiting,
                WaitForSeconds => EngineTime.TimeAsDouble + TimedWaitTolerance < routine.ResumeAt,
                _ => false,
            };
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception, routine.Owner);
            routine.Stop();
            return true;
        }
    }

    private static void Step(Routine routine)
    {
        routine.LastStepFrame = EngineTime.FrameCount;
        while (!routine.IsDone)
        {
            var top = routine.Top;
            bool advanced;
            try
            {
                advanced = top.MoveNext();
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, routine.Owner);
                routine.Stop();
                return;
            }
            if (routine.IsDone)
                return;
            if (!advanced)
            {
                if (!routine.HasParent)
                {
                    routine.Stop();
                    return;
                }
                routine.Pop();
                continue;
            }
            var value = top.Current;
            if (value is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            routine.Wait = value;
            if (value is WaitForSeconds seconds)
                routine.ResumeAt = EngineTime.TimeAsDouble + seconds.Seconds;
            return;
        }
    }

    private static void Compact(State state)
    {
        if (state.Holes == 0)
            return;
        var running = state.Running;
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            if (running[read] is not { } routine)
                continue;
            running[write] = routine;
            routine.Slot = write;
            write++;
        }
        running.RemoveRange(write, running.Count - write);
        state.Holes = 0;
    }

    private sealed class State : IDisposable
    {
        public List<Routine?> Running { get; } = [];
        public int Holes { get; set; }

        public void AbandonAll()
        {
            foreach (var routine in Running)
                routine?.Abandon();
            Running.Clear();
            Holes = 0;
        }

        public void Dispose() => AbandonAll();
    }
}
