using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Hosting;

/// <summary>
/// Whether the application has the input focus and whether it is paused, its window minimised, as the host reads
/// them each frame; listeners hear each change once, the focus lost before a pause and regained after a resume.
/// </summary>
public static class ApplicationState
{
    public static bool HasFocus => Current.HasFocus;

    public static bool IsPaused => Current.IsPaused;

    public static event Action<bool>? FocusChanged
    {
        add => Current.FocusChanged += value;
        remove => Current.FocusChanged -= value;
    }

    public static event Action<bool>? PauseChanged
    {
        add => Current.PauseChanged += value;
        remove => Current.PauseChanged -= value;
    }

    private static State Current => EngineContext.Current.Get<State>();

    public static void Report(bool hasFocus, bool paused)
    {
        var state = Current;
        if (!hasFocus)
            ReportFocus(state, hasFocus);
        if (paused != state.IsPaused)
        {
            state.IsPaused = paused;
            Raise(state.PauseChanged, paused);
        }
        ReportFocus(state, hasFocus);
    }

    private static void ReportFocus(State state, bool hasFocus)
    {
        if (hasFocus == state.HasFocus)
            return;
        state.HasFocus = hasFocus;
        Raise(state.FocusChanged, hasFocus);
    }

    // A listener's fault is logged; the frame loop and the other listeners go on.
    private static void Raise(Action<bool>? listeners, bool value)
    {
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<bool>>())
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

    private sealed class State
    {
        public bool HasFocus { get; set; } = true;
        public bool IsPaused { get; set; }
        public Action<bool>? FocusChanged { get; set; }
        public Action<bool>? PauseChanged { get; set; }
    }
}
