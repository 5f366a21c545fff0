using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Hosting;

/// <summary>
/// Whether the application has the input focus and whether it is paused, its window minimised, as the host reads
/// them each frame; listeners hear each change once, the focus lost before a pause and regained after a resume.
/// </summary>
public static class ApplicationState
{
    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static void Report(bool hasFocus, bool paused)
    {
        if (!hasFocus)
            ReportFocus(hasFocus);
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Raise(PauseChanged, paused);
        }
        ReportFocus(hasFocus);
    }

    public static void Reset()
    {
        HasFocus = true;
        IsPaused = false;
        FocusChanged = null;
        PauseChanged = null;
    }

    private static void ReportFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        Raise(FocusChanged, hasFocus);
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
}
