/*
 * Drives a presenter directly through its state triggers, without a layer or a loader. Loaded
 * builds a screen, attaches journal handlers to its events and initialises it, and Open then sends
 * the open trigger followed by the data. Hooks and events share one journal, so the expected lists
 * fix their exact order. No test needs to step the host, since transitions run within the call or
 * wait for the ManualAnimation to be finished.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Hosting;
using static Brindor.Core.UI.Presenters.UiPresenter;

namespace Brindor.Core.Tests.UI;

public sealed class UiPresenterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private readonly TestDefinition _definition = new("Shop");

    public void Dispose() => _host.Dispose();

    private RecordingPresenter Loaded(bool animated = false, bool sub = false)
    {
        var presenter = Screens.Build("Shop", _journal, animated, sub);
        // The handlers are attached before Init because Init itself raises UiLoaded, which a later
        // subscriber would miss.
        presenter.UiLoaded += d => _journal.Add($"event loaded {d}");
        presenter.UiOpened += d => _journal.Add($"event opened {d}");
        presenter.UiClosed += (d, _) => _journal.Add($"event closed {d}");
        presenter.Init(_definition);
        return presenter;
    }

    private void Open(UiPresenter presenter, string text)
    {
        // The trigger comes before the data, so on a screen without animation the data hook runs
        // after the opened hooks.
        presenter.ExecuteStateTrigger(StateTrigger.Open);
        presenter.SetInitialData(new TestData(text));
    }

    [Fact]
    public void Without_animation_an_open_runs_every_hook_in_order_and_the_data_comes_last()
    {
        var presenter = Loaded(sub: true);
        Open(presenter, "apples");

        // The order between screen and part changes by phase: the screen goes first for loaded and
        // opened, the part goes first for opening. The opened event is raised before any opening
        // hook, so a subscriber must not take it as a sign that the opening has finished.
        Assert.Equal(
            [
                "loaded",
                "sub loaded",
                "event loaded Shop",
                "event opened Shop",
                "sub opening",
                "opening",
                "opened",
                "sub opened",
                "data apples",
            ],
            _journal
        );
        Assert.Equal(State.Opened, presenter.CurrentState);
        Assert.True(presenter.SceneObject.ActiveSelf);
        Assert.True(presenter.SceneObject.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void An_animated_screen_stays_opening_and_unresponsive_until_the_animation_calls_back()
    {
        var presenter = Loaded(animated: true);
        var animation = presenter.SceneObject.GetComponent<ManualAnimation>()!;
        Open(presenter, "a");
        Assert.Equal(State.Opening, presenter.CurrentState);
        // The canvas group blocks input until the state reaches Opened, so a half-shown screen
        // cannot be used.
        Assert.False(presenter.SceneObject.GetComponent<Engine.UI.CanvasGroup>()!.Interactable);

        animation.Finish();
        Assert.Equal(State.Opened, presenter.CurrentState);
        Assert.Equal("opened", _journal[^1]);
    }

    [Fact]
    public void Opening_an_open_screen_only_delivers_the_new_data()
    {
        var presenter = Loaded();
        Open(presenter, "a");
        _journal.Clear();

        Open(presenter, "b");

        // An open trigger in the Opened state changes nothing, so no hook but the data hook runs.
        Assert.Equal(["data b"], _journal);
    }

    [Fact]
    public void An_open_during_closing_finishes_the_close_at_once_and_drops_the_late_completion()
    {
        var presenter = Loaded(animated: true);
        var animation = presenter.SceneObject.GetComponent<ManualAnimation>()!;
        Open(presenter, "a");
        animation.Finish();
        presenter.CloseSelf();
        // The callback is taken out now because reopening starts the open animation, which
        // overwrites Pending.
        var lateClose = animation.Pending!;
        _journal.Clear();

        presenter.ExecuteStateTrigger(StateTrigger.Open);
        lateClose();

        // The new open completes the running close first, then begins opening. The late callback
        // adds no second "closed" and does not move the state on, so an outdated completion cannot
        // end the new opening.
        Assert.Equal(["closed", "event closed Shop", "event opened Shop", "opening"], _journal);
        Assert.Equal(State.Opening, presenter.CurrentState);
    }

    [Fact]
    public void Triggers_that_do_not_fit_are_ignored()
    {
        var early = Screens.Build("Early", _journal);
        // This presenter was never initialised, so even an open trigger has no effect.
        early.ExecuteStateTrigger(StateTrigger.Open);
        Assert.Empty(_journal);

        var presenter = Loaded();
        _journal.Clear();
        // A loaded screen that is not open has nothing to close, so neither the request nor a
        // stray completion runs a hook or changes the state.
        presenter.ExecuteStateTrigger(StateTrigger.Close);
        presenter.ExecuteStateTrigger(StateTrigger.ClosingComplete);
        Assert.Empty(_journal);
        Assert.Equal(State.Loaded, presenter.CurrentState);
    }

    [Fact]
    public void Unload_closes_an_open_screen_first_drops_subscribers_and_may_repeat()
    {
        var presenter = Loaded();
        Open(presenter, "a");
        _journal.Clear();

        presenter.ExecuteStateTrigger(StateTrigger.Unload);
        // Unloading skips the closing hook and goes straight to closed. The closed event still
        // reaches its subscribers, so they are dropped only after it.
        Assert.Equal(["closed", "event closed Shop", "unloaded"], _journal);
        Assert.False(presenter.SceneObject.ActiveSelf);

        _journal.Clear();
        presenter.ExecuteStateTrigger(StateTrigger.Unload);
        presenter.ExecuteStateTrigger(StateTrigger.Open);
        // The repeated unload runs its hook again, but the open after it is ignored, so an
        // unloaded presenter cannot be brought back by a trigger.
        Assert.Equal(["unloaded"], _journal);
    }

    [Fact]
    public void Unloading_a_screen_that_never_opened_raises_no_close()
    {
        var presenter = Loaded();
        _journal.Clear();
        presenter.ExecuteStateTrigger(StateTrigger.Unload);
        // With no opening to undo, neither the closed hook nor the closed event may appear.
        Assert.Equal(["unloaded"], _journal);
    }

    [Fact]
    public void Typed_data_keeps_its_last_value_and_refuses_another_type()
    {
        var presenter = Loaded();
        presenter.SetInitialData(new TestData("a"));
        presenter.SetInitialData(null);
        // Null does not wipe the stored data, so the value from the earlier call remains.
        Assert.Equal("a", presenter.UiData!.Text);

        _journal.Clear();
        Assert.Throws<InvalidCastException>(() => presenter.SetInitialData(new OtherData()));
        Assert.Equal("a", presenter.UiData!.Text);
        // The type is checked before anything changes: the old value survives and the data hook
        // does not run.
        Assert.Empty(_journal);
    }
}
