/*
 * Checks the timing, poses and channels of UI animation nodes, mostly by waiting for a given
 * number of seconds and looking at the result. Timing tests use RecordingNode, which stores each
 * normalized pose instead of moving anything; Record plays a master and its slave and returns when
 * each one moved. Channel tests use a real SimpleUiAnimation on a rectangle and read its alpha,
 * scale, position or rotation. All nodes run on the fixture's Ticks, so nothing advances between
 * waits.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Game.UI.Animation;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.UI.Animation;

public sealed class SimpleUiAnimationTests : WidgetTest
{
    // Frame times add up with float error, so a bound gets half a frame to spare.
    private const float Frame = FrameTime * 1.5f;

    /// <summary>
    /// Forwards, the slave begins at 0.2 + 0.3 = 0.5 and ends at 1.0, and the master ends at 0.2 +
    /// 1 = 1.2. Backwards, each time t becomes 1.2 - t: the master moves from 0 to 1.0 and the
    /// slave from 0.2 to 0.7. The master's delay then falls at the end, so the whole still takes
    /// 1.2.
    /// </summary>
    [Fact]
    public void A_slave_plays_after_its_masters_delay_and_the_backwards_timeline_mirrors_the_forward_one()
    {
        var master = Node("master", delay: 0.2f, duration: 1);
        var slave = Node("slave", delay: 0.3f, duration: 0.5f, parent: master.SceneObject);
        master.SlaveAnimations = [slave];

        var forwards = Record(master, slave, backwards: false);
        Assert.InRange(forwards.SlaveStart, 0.5f, 0.5f + Frame);
        Assert.InRange(forwards.SlaveEnd, 1.0f - Frame, 1.0f + Frame);
        Assert.InRange(forwards.End, 1.2f, 1.2f + Frame);

        var backwards = Record(master, slave, backwards: true);
        Assert.InRange(backwards.MasterStart, 0, Frame);
        Assert.InRange(backwards.MasterEnd, 1.0f - Frame, 1.0f + Frame);
        Assert.InRange(backwards.SlaveStart, 0.2f, 0.2f + Frame);
        Assert.InRange(backwards.SlaveEnd, 0.7f - Frame, 0.7f + Frame);
        Assert.InRange(backwards.End, 1.2f, 1.2f + Frame);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The two waits reach 0.25 and 0.35 seconds, one on each side of the 0.3 delay. The callback
    /// comes although no pose above 0 was applied, so it must not be taken as a sign that the end
    /// pose was reached.
    /// </summary>
    [Fact]
    public void A_node_without_duration_finishes_after_its_delay_without_its_end_pose()
    {
        var node = Node("flash", delay: 0.3f, duration: 0);
        var finished = 0;
        node.OnAnimationFinished = () => finished++;

        node.Play(backwards: false);
        Wait(0.25f);
        Assert.Equal(0, finished);
        Wait(0.1f);

        Assert.Equal(1, finished);
        Assert.False(node.Playing);
        Assert.DoesNotContain(node.Poses, t => t > 0);
    }

    [Fact]
    public void A_repeating_node_never_finishes_until_stopped()
    {
        var node = Node("pulse", delay: 0, duration: 0.2f);
        node.Repeat = true;
        var finished = 0;
        node.OnAnimationFinished = () => finished++;

        node.Play(backwards: false);
        // Long enough for seven full rounds of 0.2 seconds, none of which may report a finish.
        Wait(1.5f);
        Assert.True(node.Playing);
        // Stopping with reset returns the node to pose 0 and does not call the finish callback.
        node.Stop(reset: true);
        Step(3);

        Assert.Equal(0, finished);
        Assert.False(node.Playing);
        Assert.Equal(0, node.Poses[^1]);
    }

    /// <summary>
    /// The replacement runs its own timeline from 0 towards 1: after 0.6 of its 1 second it stands
    /// near 0.6, where a reversed play would stand near 0.4.
    /// </summary>
    [Fact]
    public void A_backwards_node_plays_at_its_own_speed_in_place_of_its_master()
    {
        var master = Node("master", delay: 0, duration: 1);
        var reverse = Node("reverse", delay: 0, duration: 1);
        master.BackwardsAnimation = reverse;
        var finished = 0;
        master.OnAnimationFinished = () => finished++;

        master.Play(backwards: true);
        Wait(0.6f);
        Assert.True(reverse.Playing);
        Assert.InRange(reverse.Poses[^1], 0.55f, 0.65f);
        Wait(0.5f);

        Assert.False(reverse.Playing);
        // The finish is reported through the master's callback although the replacement did the
        // playing.
        Assert.Equal(1, finished);
        // The master may be set to an end pose, 0 or 1, but must not animate alongside its
        // replacement.
        Assert.DoesNotContain(master.Poses, t => t is > 0 and < 1);
    }

    /// <summary>
    /// Hide switches the object off only after its 0.3 seconds, while Show has it active as soon as
    /// the call returns, because the animation would otherwise play unseen.
    /// </summary>
    [Fact]
    public void Hide_deactivates_the_target_at_the_end_and_show_brings_it_back_first()
    {
        var node = Node("badge", delay: 0, duration: 0.3f);

        node.Hide();
        Wait(0.4f);
        Assert.False(node.SceneObject.ActiveSelf);

        node.Show();
        Assert.True(node.SceneObject.ActiveSelf);
        Wait(0.4f);
        Assert.True(node.SceneObject.ActiveSelf);
        Assert.Equal(1, node.Poses[^1]);
    }

    /// <summary>
    /// In relative mode the result is the captured alpha plus the multiplier, 0.5 + 0.4 = 0.9; in
    /// absolute mode the captured value is ignored and 0.4 remains. The scale ends at its target of
    /// 2 in both cases, with z left at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.9f)]
    [InlineData(true, 0.5f, 0.4f)]
    public void Alpha_adds_the_captured_alpha_unless_absolute_while_absolute_scale_runs_to_its_target(
        bool alphaAbsolute,
        float startAlpha,
        float expectedAlpha
    )
    {
        var rect = Rect("coin", new Vector2(50, 50));
        // The object stays inactive until the node is fully configured, so it is activated with
        // the start alpha and all settings in place.
        rect.SceneObject.SetActive(false);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = startAlpha;
        var node = rect.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        node.Channels = SimpleUiAnimation.Support.Alpha | SimpleUiAnimation.Support.Scale;
        node.Duration = 0.2f;
        node.AlphaAbsolute = alphaAbsolute;
        node.CanvasGroup = group;
        node.AlphaMultiplier = 0.4f;
        node.StartScaleX = node.StartScaleY = 1;
        node.ScaleX = node.ScaleY = 2;
        rect.SceneObject.SetActive(true);

        node.Play(backwards: false);
        Wait(0.3f);

        Assert.Equal(expectedAlpha, group.Alpha, 3);
        Assert.Equal(new Vector3(2, 2, 1), rect.Transform.LocalScale);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// With only the alpha channel, the lock must not touch the scale, which stays at 3. With the
    /// ScaleX channel, x runs to 2 and y takes that value too, not the 5 set for ScaleY.
    /// </summary>
    [Theory]
    [InlineData(SimpleUiAnimation.Support.Alpha, 3f, 3f)]
    [InlineData(SimpleUiAnimation.Support.ScaleX, 2f, 2f)]
    public void A_locked_scale_moves_only_with_a_scale_channel_and_then_y_follows_x(
        SimpleUiAnimation.Support channels,
        float expectedX,
        float expectedY
    )
    {
        var rect = Rect("badge", new Vector2(50, 50));
        // A scale of 3 matches neither the start nor a target, so any unwanted write to it would
        // show.
        rect.Transform.LocalScale = new Vector3(3, 3, 1);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var node = rect.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        node.Channels = channels;
        node.CanvasGroup = group;
        node.Duration = 0.2f;
        node.ScaleLocked = true;
        node.StartScaleX = node.StartScaleY = 1;
        node.ScaleX = 2;
        node.ScaleY = 5;

        node.Play(backwards: false);
        Wait(0.3f);

        Assert.Equal(new Vector3(expectedX, expectedY, 1), rect.Transform.LocalScale);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The rectangle gets neither a CanvasGroup nor an image, so the channel has nothing to fade.
    /// The node reports this as an error and playing it does not throw.
    /// </summary>
    [Fact]
    public void An_alpha_channel_without_group_or_image_logs_and_changes_nothing()
    {
        var rect = Rect("coin", new Vector2(50, 50));
        var node = rect.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        node.Channels = SimpleUiAnimation.Support.Alpha;
        node.Duration = 0.1f;

        node.Play(backwards: false);
        Wait(0.2f);

        Assert.Contains(SimpleUiAnimation.MissingAlphaTarget, Errors);
    }

    /// <summary>
    /// The position ends at -300 + 300 = 0. After half of the 0.5 seconds it should be near -150,
    /// and the range allows 20 units each way for frame steps. Played backwards, it ends at the
    /// start position of -300 again.
    /// </summary>
    [Fact]
    public void A_node_moves_its_target_along_its_curves_and_back_when_played_backwards()
    {
        var rect = Rect("panel", new Vector2(200, 100));
        var node = rect.SceneObject.AddComponent<SimpleUiAnimation>();
        TemplateInjector.Fill(node, Ticks);
        node.Channels = SimpleUiAnimation.Support.PositionX | SimpleUiAnimation.Support.RotationZ;
        node.StartPositionX = -300;
        node.DistanceX = 300;
        node.RotationZ = 90;
        node.Duration = 0.5f;

        node.Play(backwards: false);
        Wait(0.25f);
        Assert.InRange(rect.AnchoredPosition.X, -170, -130);
        Wait(0.3f);
        Assert.Equal(0, rect.AnchoredPosition.X, 3);
        Assert.Equal(90, rect.Transform.EulerAngles.Z, 2);

        node.Play(backwards: true);
        Wait(0.6f);
        Assert.Equal(-300, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_screen_opens_after_its_animation_even_when_the_zone_drops_its_callbacks_meanwhile()
    {
        var node = Node("screen", delay: 0, duration: 0.5f);
        node.SupportCoreViews = true;
        var opened = 0;

        node.PlayOpenAnimation(() => opened++);
        Wait(0.2f);
        // Drops the tick subscriptions that belong to the zone while the animation is running. Its
        // own must have another origin, or the opening would never complete and the screen would
        // stay stuck.
        Ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        Wait(0.4f);

        Assert.Equal(1, opened);
    }

    /// <summary>
    /// SupportCoreViews is left unset, so both callbacks run inside the calls and no time has to
    /// pass.
    /// </summary>
    [Fact]
    public void A_node_outside_screen_openings_completes_them_at_once_without_moving()
    {
        var node = Node("inert", delay: 0, duration: 1);
        var (opened, closed) = (0, 0);
        // Discards any pose recorded while the node was set up, so that only the two calls below
        // are judged.
        node.Poses.Clear();

        node.PlayOpenAnimation(() => opened++);
        node.PlayCloseAnimation(() => closed++);

        Assert.Equal((1, 1), (opened, closed));
        Assert.Empty(node.Poses);
    }

    /// <summary>
    /// The parent places a slave's object beneath its master's, but the link for playback is made
    /// separately through SlaveAnimations.
    /// </summary>
    private RecordingNode Node(string name, float delay, float duration, SceneObject? parent = null)
    {
        var node = Rect(name, new Vector2(10, 10), parent: parent)
            .SceneObject.AddComponent<RecordingNode>();
        TemplateInjector.Fill(node, Ticks);
        node.Delay = delay;
        node.Duration = duration;
        return node;
    }

    /// <summary>
    /// Plays the pair once and returns times in seconds from the start of playback. The end is the
    /// number of frames run until the master stops, times the frame length; it therefore includes
    /// the delay that follows the last movement when playing backwards.
    /// </summary>
    private (
        float MasterStart,
        float MasterEnd,
        float SlaveStart,
        float SlaveEnd,
        float End
    ) Record(RecordingNode master, RecordingNode slave, bool backwards)
    {
        var start = EngineTime.Time;
        master.Play(backwards);
        // Cleared after Play, so poses applied during the call itself do not count as movement;
        // times are still measured from before it.
        master.Clear(start);
        slave.Clear(start);
        var frames = Host.RunUntil(() => !master.Playing, 100);
        var end = frames * FrameTime;
        return (master.FirstMove, master.LastMove, slave.FirstMove, slave.LastMove, end);
    }

    /// <summary>Records each pose with the game time since playback began.</summary>
    private sealed class RecordingNode : SimpleUiAnimationBase
    {
        private float _start;
        private readonly List<(float Time, float Pose)> _timeline = [];

        /// <summary>
        /// Unlike the timeline below, this list is not emptied by Clear, so it holds the poses of
        /// earlier runs too.
        /// </summary>
        public List<float> Poses { get; } = [];

        // A pose strictly inside the timeline marks the node as animating.
        public float FirstMove => _timeline.Find(e => e.Pose is > 0 and < 1).Time;

        /// <summary>
        /// The last pose strictly between 0 and 1 comes one frame before the end pose, hence the
        /// added frame. If no such pose exists, FindLast gives a zero entry and the result is just
        /// one frame length.
        /// </summary>
        public float LastMove => _timeline.FindLast(e => e.Pose is > 0 and < 1).Time + FrameTime;

        /// <summary>
        /// Must be called before each recorded run, since the stored times are relative to the
        /// start given here.
        /// </summary>
        public void Clear(float start)
        {
            _start = start;
            _timeline.Clear();
        }

        /// <summary>
        /// Takes the place of a visible effect: 0 is the start pose and 1 the end pose, and nothing
        /// on the object changes.
        /// </summary>
        protected override void OnAnimate(float normalizedTime)
        {
            Poses.Add(normalizedTime);
            _timeline.Add((EngineTime.Time - _start, normalizedTime));
        }
    }
}
