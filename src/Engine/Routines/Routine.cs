using System.Collections;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Routines;

/// <summary>
/// The handle of a running step-wise routine. Yielded from another routine, it makes that one wait until this
/// one has ended.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _nested = new();

    internal Routine(Component owner, IEnumerator enumerator)
    {
        Owner = owner;
        Enumerator = enumerator;
        _nested.Push(enumerator);
    }

    public Component Owner { get; }

    /// <summary>Ended by finishing, failing or being stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Enumerator { get; }

    /// <summary>What the last step yielded; null means "next frame".</summary>
    internal object? Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal int Slot { get; set; } = -1;

    internal IEnumerator Top => _nested.Peek();

    internal bool HasParent => _nested.Count > 1;

    internal void Push(IEnumerator nested) => _nested.Push(nested);

    internal void Pop() => _nested.Pop();

    /// <summary>Marks the routine ended without touching its owner; used when the host forgets a whole world.</summary>
    internal void Abandon()
    {
        IsDone = true;
        Wait = null;
        Slot = -1;
        _nested.Clear();
    }

    /// <summary>Stops the routine where it stands; it does not run again.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Wait = null;
        _nested.Clear();
        RoutineRunner.Remove(this);
        Owner.RoutineEnded(this);
    }
}
