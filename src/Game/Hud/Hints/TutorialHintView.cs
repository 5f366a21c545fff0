using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Hud.Hints;

/// <summary>
/// A line of hint text that the tutorial sets, on a backing of its own; it clears itself after the hint's time, or
/// after <see cref="DefaultSeconds"/> when the hint brings none.
/// </summary>
public sealed class TutorialHintView : GameUiView
{
    /// <summary>Seconds a hint sent without a time of its own stays.</summary>
    public const float DefaultSeconds = 2;

    private TimedTask _hideTutorialTask;

    [Inject]
    public TimedTaskService? TimedTaskService { get; set; }

    public Label? Message { get; set; }

    /// <summary>The panel behind the line; it shows only while the line says something.</summary>
    public RectTransform? Backing { get; set; }

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<HintChangedEvent>(OnHintChanged, this);
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = 0;
        // A line left from an earlier visit says nothing about this one.
        Show(string.Empty);
    }

    protected override void OnClosingView() => MessageHub?.UnsubscribeAll(this);

    // A new hint replaces the one showing and starts its time afresh.
    private void OnHintChanged(HintChangedEvent hint)
    {
        Show(hint.Message);
        TimedTaskService?.RemoveTask(ref _hideTutorialTask);
        _hideTutorialTask =
            TimedTaskService?.AddTask(
                hint.Duration > 0 ? hint.Duration : DefaultSeconds,
                () => Show(string.Empty)
            )
            ?? default;
    }

    private void Show(string text)
    {
        if (Message is not null)
            Message.Text = text;
        Backing?.SceneObject.SetActive(text.Length > 0);
    }
}
