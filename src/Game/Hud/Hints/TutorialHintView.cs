using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Hud.Hints;

/// <summary>A line of hint text that the tutorial sets and that clears itself after a while.</summary>
public sealed class TutorialHintView : GameUiView
{
    /// <summary>Seconds a hint shows when its sender names no time.</summary>
    public const float DefaultSeconds = 2;

    private TimedTask _hideTutorialTask;

    [Inject]
    public TimedTaskService? TimedTaskService { get; set; }

    public Label? Message { get; set; }

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<HintChangedEvent>(OnHintChanged, this);
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = 0;
    }

    protected override void OnClosingView() => MessageHub?.UnsubscribeAll(this);

    // A new hint replaces the one showing and starts its time afresh.
    private void OnHintChanged(HintChangedEvent hint)
    {
        if (Message is not null)
            Message.Text = hint.Message;
        TimedTaskService?.RemoveTask(ref _hideTutorialTask);
        _hideTutorialTask =
            TimedTaskService?.AddTask(hint.Duration > 0 ? hint.Duration : DefaultSeconds, Clear)
            ?? default;
    }

    private void Clear()
    {
        if (Message is not null)
            Message.Text = string.Empty;
    }
}
