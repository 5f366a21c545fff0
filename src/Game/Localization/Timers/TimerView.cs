using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Localization.Timers;

/// <summary>Shows a remaining time and how far its duration has run.</summary>
public class TimerView : Component
{
    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;
    public ITimerIndicator? ProgressIndicator { get; set; }
    public Progress ProgressType { get; set; }
    public ITimerLabel? TimeLeftText { get; set; }

    /// <summary>The full width of a sliced indicator; measured from it at creation unless set above 0.</summary>
    public float MaxProgressBarSize { get; set; }

    /// <summary>Which way a sliced indicator moves as time passes.</summary>
    public enum Progress
    {
        Filling = 0,
        Emptying = 1,
    }

    /// <summary>Writes the remaining time, rounded up to whole seconds; a negative time changes nothing.</summary>
    public virtual void UpdateTimer(TimeSpan timeLeft)
    {
        if (TimeLeftText is null || timeLeft.TotalSeconds < 0)
            return;
        WriteTime(TimeLeftText, timeLeft);
    }

    /// <summary>Shows the run fraction: a zero duration counts as done, a time left beyond it as not begun.</summary>
    public virtual void UpdateProgressBar(TimeSpan timeLeft, TimeSpan duration)
    {
        var progress =
            duration == TimeSpan.Zero
                ? 1f
                : 1f
                    - Math.Clamp(
                        (float)timeLeft.TotalMilliseconds / (float)duration.TotalMilliseconds,
                        0f,
                        1f
                    );
        if (ProgressIndicator is null)
            return;
        if (ProgressIndicator.IsSliced)
        {
            var shown = ProgressType == Progress.Emptying ? 1f - progress : progress;
            ProgressIndicator.Size = new Vector2(
                shown * MaxProgressBarSize,
                ProgressIndicator.Size.Y
            );
        }
        else
        {
            // A filled image always shows what is left, whichever way the type says.
            ProgressIndicator.FillAmount = 1f - progress;
        }
    }

    protected override void Awake()
    {
        if (MaxProgressBarSize <= 0 && ProgressIndicator is not null)
            MaxProgressBarSize = ProgressIndicator.Size.X;
    }

    protected static void WriteTime(ITimerLabel label, TimeSpan timeLeft) =>
        label.Text = StringViewFormatter.TimeToString(
            (long)MathF.Ceiling((float)timeLeft.TotalSeconds),
            (int)label.FontSize
        );
}
