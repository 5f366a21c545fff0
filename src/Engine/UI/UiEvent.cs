using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes.Copying;

namespace Brindor.Engine.UI;

/// <summary>Listeners a control calls in the order they were added; one that throws is logged and the rest run.</summary>
public sealed class UiEvent : ICopiedFresh
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) =>
        _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; this call reaches the ones present when it began.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }
}

/// <summary>Listeners that take the control's new value, called in the order they were added.</summary>
public sealed class UiEvent<T> : ICopiedFresh
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) =>
        _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }
    }
}
