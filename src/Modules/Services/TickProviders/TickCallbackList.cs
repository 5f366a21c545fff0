using Brindor.Foundation.Logging;

namespace Brindor.Modules.Services.TickProviders;

/// <summary>
/// One trigger type's callbacks, walked live from the last subscribed to the first. A walk calls each callback at
/// most once: removals below its position move the position with them, and callbacks appended during a walk wait
/// for the next one.
/// </summary>
internal sealed class TickCallbackList
{
    private const int InitialCapacity = 64;

    private readonly List<Action<float>> _callbacks = new(InitialCapacity);

    // The index each walk in progress calls next, innermost walk last. Callbacks above it have run or are new.
    private int[] _cursors = new int[2];
    private int _walkDepth;

    public int Count => _callbacks.Count;

    public Action<float> this[int index] => _callbacks[index];

    public bool Contains(Action<float> callback) => _callbacks.Contains(callback);

    public void Add(Action<float> callback) => _callbacks.Add(callback);

    public void Remove(Action<float> callback)
    {
        var index = _callbacks.IndexOf(callback);
        if (index >= 0)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        _callbacks.RemoveAt(index);
        for (var depth = 0; depth < _walkDepth; depth++)
        {
            if (index <= _cursors[depth])
                _cursors[depth]--;
        }
    }

    public void Walk(float value)
    {
        var depth = _walkDepth;
        if (depth == _cursors.Length)
            Array.Resize(ref _cursors, depth * 2);
        _cursors[depth] = _callbacks.Count - 1;
        _walkDepth++;
        try
        {
            while (_cursors[depth] >= 0)
            {
                var callback = _callbacks[_cursors[depth]];
                _cursors[depth]--;
                SafeTriggerAction(callback, value);
            }
        }
        finally
        {
            _walkDepth--;
        }
    }

    private static void SafeTriggerAction(Action<float> callback, float value)
    {
        try
        {
            callback(value);
        }
        catch (Exception exception)
        {
            BrindorCoreLogger.Exception(exception);
        }
    }
}
