/*
 * Covers how screens open and close through animations: a SimpleUiAnimation tree, an Animator that
 * reports its end by an event, and an info panel that waits before it shows. The screen tests
 * build an inactive screen with Screen, add the animation, call Init on the presenter and fire its
 * Open and Close triggers. They then compare the presenter's state before and after the
 * animation's end. Time passes only through Wait and Step, so the delays can be checked exactly
 * against the durations.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Animation;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.UI.Animation;

public sealed class ScreenAnimationTests : WidgetTest
{
    [Fact]
    public void A_screen_with_a_tree_animation_opens_when_it_ends_and_closes_inactive_when_played_back()
    {
        var (screen, presenter) = Screen("Shop");
        var node = screen.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        // Needed for the animation to hold the screen back; a node without it completes openings
        // and closings at once, and the presenter would skip the Opening state seen below.
        node.SupportCoreViews = true;
        node.Channels = SimpleUiAnimation.Support.Scale;
        node.StartScaleX = node.StartScaleY = 0.5f;
        node.Duration = 0.4f;
        presenter.Init(new AssetNameUiDefinition("Shop", OpenBehaviour.Modal));

        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        // Half of the 0.4 seconds is over here and the screen is still opening; the next wait
        // brings the total to 0.5, past the end.
        Wait(0.2f);
        Assert.Equal(UiPresenter.State.Opening, presenter.CurrentState);
        Wait(0.3f);
        Assert.Equal(UiPresenter.State.Opened, presenter.CurrentState);
        Assert.Equal(Vector3.One, screen.Transform.LocalScale);

        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);
        // Playing back takes the same 0.4 seconds, after which the screen object is switched off
        // too.
        Wait(0.5f);
        Assert.Equal(UiPresenter.State.Closed, presenter.CurrentState);
        Assert.False(screen.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Without the relay no event could ever report the end of the open clip, so the presenter must
    /// not wait for one: it logs the error and is open as soon as the trigger returns.
    /// </summary>
    [Fact]
    public void An_animator_screen_without_its_event_relay_logs_and_opens_at_once()
    {
        var (screen, presenter) = Screen("Help");
        var animation = AnimatorScreen(screen, relay: false);
        presenter.Init(new AssetNameUiDefinition("Help", OpenBehaviour.Modal));

        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);

        Assert.Equal(UiPresenter.State.Opened, presenter.CurrentState);
        Assert.Contains(AnimatorUIPresenter.MissingEventHandler, Errors);
        Assert.NotNull(animation);
    }

    [Fact]
    public void An_animator_screen_opens_on_its_animation_event_and_closes_at_once_without_a_close_state()
    {
        var (screen, presenter) = Screen("Help");
        var relay = AnimatorScreen(screen, relay: true).AnimationEventHandler!;
        presenter.Init(new AssetNameUiDefinition("Help", OpenBehaviour.Modal));

        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        // Frames alone do not finish the opening; only the event does.
        Step(5);
        Assert.Equal(UiPresenter.State.Opening, presenter.CurrentState);
        // What the open clip's last event does.
        relay.OnAnimationEventFired();
        Assert.Equal(UiPresenter.State.Opened, presenter.CurrentState);
        // An event fired when the screen is already open must neither change its state nor log an
        // error.
        relay.OnAnimationEventFired();

        // AnimatorScreen sets no name for a close state, so there is nothing to wait for and the
        // screen closes within the call.
        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);

        Assert.Equal(UiPresenter.State.Closed, presenter.CurrentState);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_info_panel_shows_only_after_its_delay_and_not_at_all_when_closed_first()
    {
        var time = new TimeService();
        time.Start();
        // The time service is given a server time before the task service that depends on it
        // starts.
        time.InitializeWithServerZoneTime(DateTime.UtcNow);
        var tasks = TemplateInjector.Fill(new TimedTaskService(), time, Ticks);
        tasks.Start();
        var anchor = Rect("crop", new Vector2(80, 80), new Vector2(300, 0));
        var panel = Rect("info", new Vector2(200, 120), new Vector2(0, 200));
        var node = panel.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        node.Channels = SimpleUiAnimation.Support.Alpha;
        node.CanvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        node.Duration = 0.2f;
        var info = new SceneObject("info opener").AddComponent<OpenCloseSimpleUiAnimation>();
        TemplateInjector.Fill(info, tasks);
        info.SimpleUiAnimation = node;
        info.Canvas = Canvas;
        info.InfoPanelShowDelay = 0.5f;

        // Closed after 0.2 of the 0.5 seconds. The following second is longer than the delay and
        // the animation together, so a show that was still pending would have appeared.
        info.Open(anchor);
        Wait(0.2f);
        info.Close();
        Wait(1);
        Assert.False(panel.SceneObject.ActiveSelf);

        info.Open(anchor);
        // Still within the delay. The next wait makes 0.9 seconds, past the 0.5 of delay and the
        // 0.2 of fading, so the panel is fully opaque.
        Wait(0.3f);
        Assert.False(panel.SceneObject.ActiveSelf);
        Wait(0.6f);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, node.CanvasGroup.Alpha, 3);
        // The panel is created with x at 0, so any other value means it was placed when shown.
        Assert.NotEqual(0, panel.Transform.LocalPosition.X);

        info.Close();
        Wait(0.3f);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    private (SceneObject Screen, UiPresenter Presenter) Screen(string name)
    {
        var screen = Rect(name, new Vector2(800, 600)).SceneObject;
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasGroup>();
        // The screen starts switched off, and opening it is left to the presenter.
        screen.SetActive(false);
        return (screen, screen.AddComponent<UiPresenter>());
    }

    private static AnimatorUIPresenter AnimatorScreen(SceneObject screen, bool relay)
    {
        var controller = new AnimatorController("help");
        var layer = controller.AddLayer("Base");
        // Idle is the default state, so the animator reaches Show only when the presenter asks for
        // it by name.
        layer.DefaultState = layer.AddState("Idle");
        layer.AddState("Show", new AnimationClip("show", 0.5f));
        var animator = screen.AddComponent<Animator>();
        animator.Controller = controller;
        var presenter = screen.AddComponent<AnimatorUIPresenter>();
        presenter.Animator = animator;
        presenter.OpenStateName = "Show";
        // Without the relay the presenter's handler stays unset, which is the case the logging
        // test needs.
        if (relay)
            presenter.AnimationEventHandler = screen.AddComponent<AnimationEventHandler>();
        return presenter;
    }
}
