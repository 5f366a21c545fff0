using System.Runtime.CompilerServices;

namespace Brindor.Core.MessageHub;

internal sealed partial class CallbackTable
{
    /// <summary>
    /// Calls every owner registered now, in slot order, each with its callbacks as they are when its turn comes,
    /// and collects what they throw.
    /// </summary>
    /// <remarks>
    /// The fast path calls a flat copy of all lists, which is right as long as no list changes; once one does,
    /// the running owner finishes its copy and the later owners are read one by one.
    /// Every callback is an action of <typeparamref name="T"/>: the table is filed under that type.
    /// </remarks>
    public void Deliver<T>(T message, ref List<Exception>? caughtExceptions)
    {
        var plan = _plan ??= DeliveryPlan.Of(_entries);
        var version = _listVersion;
        var next = 0;
        // One protected region per publish and per failure; a region around every call would cost on every call.
        while (true)
        {
            try
            {
                if (CallWhileUnchanged(plan.Callbacks, message, version, ref next))
                    return;
                break;
            }
            catch (Exception exception)
            {
                (caughtExceptions ??= []).Add(exception);
            }
        }
        DeliverOneByOne(plan, next, message, ref caughtExceptions);
    }

    /// <returns>True when all were called; false when a list changed before the callback at <paramref name="next"/>.</returns>
    private bool CallWhileUnchanged<T>(Delegate[] callbacks, T message, int version, ref int next)
    {
        for (var index = next; index < callbacks.Length; index++)
        {
            if (_listVersion != version)
                return false;
            next = index + 1;
            Unsafe.As<Action<T>>(callbacks[index])(message);
        }
        return true;
    }

    private static void DeliverOneByOne<T>(
        DeliveryPlan plan,
        int next,
        T message,
        ref List<Exception>? caughtExceptions
    )
    {
        var owner = plan.OwnerOf(next);
        if (next > plan.StartOf(owner))
        {
            // This owner's turn has come: its copy is the flat one.
            CallGuarded(
                plan.Callbacks.AsSpan(next, plan.EndOf(owner) - next),
                message,
                ref caughtExceptions
            );
            owner++;
        }
        for (; owner < plan.Owners.Length; owner++)
            CallGuarded(plan.Owners[owner].Callbacks, message, ref caughtExceptions);
    }

    private static void CallGuarded<T>(
        ReadOnlySpan<Delegate> callbacks,
        T message,
        ref List<Exception>? caughtExceptions
    )
    {
        foreach (var callback in callbacks)
        {
            try
            {
                Unsafe.As<Action<T>>(callback)(message);
            }
            catch (Exception exception)
            {
                (caughtExceptions ??= []).Add(exception);
            }
        }
    }

    /// <summary>The owners of one moment in slot order, with all their callbacks of that moment in one array.</summary>
    private sealed class DeliveryPlan(CallbackList[] owners, Delegate[] callbacks, int[] ends)
    {
        public CallbackList[] Owners { get; } = owners;

        public Delegate[] Callbacks { get; } = callbacks;

        public static DeliveryPlan Of(Dictionary<object, CallbackList> entries)
        {
            var owners = entries.Values.ToArray();
            var ends = new int[owners.Length];
            var callbacks = new List<Delegate>(owners.Length);
            for (var index = 0; index < owners.Length; index++)
            {
                callbacks.AddRange(owners[index].Callbacks);
                ends[index] = callbacks.Count;
            }
            return new DeliveryPlan(owners, [.. callbacks], ends);
        }

        public int StartOf(int owner) => owner == 0 ? 0 : ends[owner - 1];

        public int EndOf(int owner) => ends[owner];

        /// <summary>The owner whose callbacks the flat index falls among; the owner count past the end.</summary>
        public int OwnerOf(int index)
        {
            var found = Array.BinarySearch(ends, index);
            // An exact hit is an owner's end, so the index is the next owner's first callback.
            return found >= 0 ? found + 1 : ~found;
        }
    }
}
