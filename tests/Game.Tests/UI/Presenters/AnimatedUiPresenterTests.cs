/*
 * Checks that animated panels change state and call back at the right time by playing clips of
 * known length and moving test time on with Wait. The Panel helper builds an inactive panel whose
 * clips are chosen by Reset; tests then either send state triggers or activate it and play the
 * open animation directly. Two further tests cover typed panel data and two small UI types.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Animation;
using Brindor.Engine.UI;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.Presenters;

namespace Brindor.Game.Tests.UI.Presenters;

public sealed class AnimatedUiPresenterTests : WidgetTest
{
    [Fact]
    public void A_panel_with_only_an_open_clip_opens_after_the_clip_and_closes_at_once()
    {
        var panel = Panel(openLength: 0.5f, closeLength: null);

        panel.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        Wait(0.4f);
        Assert.Equal(UiPresenter.State.Opening, panel.CurrentState);
        Assert.True(panel.animationComponent!.IsPlayingState("open"));
        Wait(0.15f);
        Assert.Equal(UiPresenter.State.Opened, panel.CurrentState);

        panel.ExecuteStateTrigger(UiPresenter.StateTrigger.Close);
        Assert.Equal(UiPresenter.State.Closed, panel.CurrentState);
    }

    [Fact]
    public void Opening_again_cancels_the_first_callback_and_waits_the_full_clip_from_the_second()
    {
        var panel = Panel(openLength: 0.5f, closeLength: 0.5f);
        // Panel returns the object inactive, and this test plays the animation without sending the
        // Open trigger.
        panel.SceneObject.SetActive(true);
        var (first, second) = (0, 0);

        panel.PlayOpenAnimation(() => first++);
        Wait(0.3f);
        panel.PlayOpenAnimation(() => second++);
        Wait(0.4f);
        Assert.Equal((0, 0), (first, second));
        Wait(0.15f);

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void Disabling_the_panel_while_its_clip_plays_stops_the_clip_and_never_completes_it()
    {
        var panel = Panel(openLength: 0.5f, closeLength: 0.5f);
        panel.SceneObject.SetActive(true);
        var completed = 0;

        panel.PlayOpenAnimation(() => completed++);
        Wait(0.2f);
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        Wait(1);

        Assert.Equal(0, completed);
        Assert.False(panel.animationComponent!.IsPlaying);
    }

    [Fact]
    public void Resetting_takes_the_first_two_clips_of_the_player_as_open_and_close()
    {
        var panel = Panel(openLength: 0.2f, closeLength: 0.3f);
        var (open, close) = (panel.openAnimation, panel.closeAnimation);
        panel.openAnimation = panel.closeAnimation = null;

        panel.Reset();

        Assert.Same(open, panel.openAnimation);
        Assert.Same(close, panel.closeAnimation);
        Assert.False(panel.animationComponent!.PlayAutomatically);
    }

    [Fact]
    public void Typed_data_reaches_the_panel_and_null_clears_it()
    {
        var root = Rect("threat", new Vector2(300, 200)).SceneObject;
        root.SetActive(false);
        var panel = root.AddComponent<ThreatPanel>();
        root.SetActive(true);

        panel.SetInitialData(new ThreatData(3));
        Assert.Equal(3, panel.UiData!.Level);
        panel.SetInitialData(null);
        Assert.Null(panel.UiData);
        Assert.Equal(2, panel.Calls);
        Assert.Throws<InvalidCastException>(() => panel.SetInitialData(new OtherData()));
        Assert.Equal(2, panel.Calls);
    }

    [Fact]
    public void A_rect_component_keeps_its_rectangle_and_a_colour_asset_starts_black()
    {
        var rect = Rect("unit", new Vector2(40, 40));
        var component = rect.SceneObject.AddComponent<UiRectComponent>();

        Assert.Same(rect, component.RectTransform);
        Assert.Equal(new Vector4(0, 0, 0, 1), new ColorObject().Color);
    }

    /// <summary>
    /// The object stays inactive while it is put together, so nothing wakes half built. The open
    /// clip must be added first, since Reset takes clips by their order, and both must be there
    /// before Reset runs. A null closeLength leaves the player with the open clip only.
    /// </summary>
    private AnimatedUiPresenter Panel(float openLength, float? closeLength)
    {
        var root = Rect("panel", new Vector2(400, 300)).SceneObject;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.SetActive(false);
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("open", openLength));
        if (closeLength is { } length)
            player.AddClip(new AnimationClip("close", length));
        var panel = root.AddComponent<AnimatedUiPresenter>();
        panel.Reset();
        panel.Init(new AssetNameUiDefinition("panel", OpenBehaviour.Modal));
        return panel;
    }

    private sealed record ThreatData(int Level) : IUiData;

    /// <summary>
    /// Valid as panel data in general but of the wrong type for ThreatPanel, which makes the cast
    /// fail.
    /// </summary>
    private sealed record OtherData : IUiData;

    private sealed class ThreatPanel : AnimatedUiPresenter<ThreatData>
    {
        /// <summary>
        /// Counts runs of the hook, which shows whether a call got past the type check.
        /// </summary>
        public int Calls { get; private set; }

        protected override void OnSetInitialData() => Calls++;
    }
}
