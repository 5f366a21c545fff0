/*
 * Tests how a collectable picks and plays its collect clip, reports completion and places its
 * finish effect, and how a sapling reports its appearance. Bush and Clips build models whose clips
 * last half a second and start only when the view plays them, and Host.Step moves time on. The
 * nested Activity counts completions, so a test can tell a clip still running from one that has
 * ended. PlayCollectAnimation comes before PlayEffect, because the effect takes its turn from the
 * side chosen there.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.Views.Collectables;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.Tests.Views.Collectables;

/// <summary>A bush whose model carries clips named after the model, as exported, and a sapling that appears.</summary>
public sealed class CollectableViewTests : SceneryFixture
{
    private const float ClipLength = 0.5f;

    /// <summary>
    /// Stands in for the state chart's activity and counts how often the view completes it, so that
    /// a double completion would show.
    /// </summary>
    private sealed class Activity : IStateChartDoActivity
    {
        public int Completions { get; private set; }

        public event EventHandler? CompleteEvent;

        public event EventHandler? AbortEvent;

        public bool Complete()
        {
            Completions++;
            CompleteEvent?.Invoke(this, EventArgs.Empty);
            return true;
        }

        /// <summary>
        /// Returns this instance while AbortEvent has no handler, and null once something has
        /// subscribed to it.
        /// </summary>
        public IStateChartDoActivity? Split() => AbortEvent is null ? this : null;
    }

    /// <summary>
    /// Adds clips under the given names without starting any, so whatever plays later was started
    /// by the view.
    /// </summary>
    private static ClipPlayer Clips(SceneObject owner, params string[] names)
    {
        var player = owner.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var name in names)
            player.AddClip(new AnimationClip(name, ClipLength), name);
        return player;
    }

    /// <summary>
    /// Puts the view on a model below a holder that is moved and turned 30 degrees, so that a
    /// mix-up of world and local directions shows. The model stays inactive until its animation and
    /// effect are set, so the view wakes with both in place.
    /// </summary>
    private CollectableView Bush(params string[] clips)
    {
        var holder = new SceneObject("Bush");
        holder.Transform.Position = new Vector3(3, 0, 1);
        holder.Transform.Rotation = Angles.FromEuler(0, 30, 0);
        var model = new SceneObject("Model", holder);
        model.SetActive(false);
        var view = model.AddComponent<CollectableView>();
        view.Animation = Clips(model, clips);
        var effect = new SceneTemplate("Sparkle", () => new SceneObject("Sparkle"));
        view.FinishEffect = effect;
        model.SetActive(true);
        return view;
    }

    /// <summary>
    /// Variants run 0 for +Z, 1 for +X, 2 for -Z and 3 for -X. Near the diagonal the larger
    /// component decides: (-0.7, 0.7142) gives 0 and (-0.7142, 0.7) gives 3, while the even
    /// (-0.7071, 0.7071) falls to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(0, -1, 2)]
    [InlineData(-1, 0, 3)]
    [InlineData(-0.7071f, 0.7071f, 0)]
    [InlineData(-0.7f, 0.7142f, 0)]
    [InlineData(-0.7142f, 0.7f, 3)]
    public void A_direction_falls_into_one_of_four_compass_variants(
        float x,
        float z,
        int variant
    ) => Assert.Equal(variant, CollectableView.GetDirectionVariant(new Vector3(x, 0, z)));

    [Fact]
    public void Collecting_plays_the_clip_of_its_side_and_completes_when_it_stops()
    {
        var view = Bush(
            "Bush@CollectNorth",
            "Bush@CollectEast",
            "Bush@CollectSouth",
            "Bush@CollectWest",
            "Shake"
        );
        var activity = new Activity();
        var finished = 0;
        view.CollectAnimationFinished = () => finished++;
        // This is the bush's own +X in world space. The view has to undo the 30 degree turn to
        // arrive at variant 1, the east clip.
        var side = Vector3.Transform(Vector3.UnitX, Angles.FromEuler(0, 30, 0));

        view.PlayCollectAnimation(side, activity);
        view.PlayEffect();
        Host.Step();

        Assert.True(view.Animation!.IsPlayingState("CollectEast"));
        Assert.Equal(0, activity.Completions);
        // Ten frames of 0.1 seconds outlast the half-second clip, so completion and callback must
        // each have come exactly once.
        Host.Step(frames: 10, deltaTime: 0.1f);
        Assert.Equal((1, 1), (activity.Completions, finished));
        // After the clip the effect hangs under the view's object and is inactive, whereas during
        // play it is found among the scene's root objects.
        var hidden = Assert.Single(
            view.SceneObject.Children,
            c => c.Name.StartsWith("Sparkle", StringComparison.Ordinal)
        );
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// The effect's turn is the bush's rotation plus 90 degrees times the variant plus 90: variant
    /// 1 gives 180 and variant 0 gives 90.
    /// </summary>
    [Fact]
    public void The_finish_effect_stands_at_the_object_turned_a_quarter_past_its_variant()
    {
        var view = Bush("CollectNorth", "CollectEast");
        var bush = view.Transform.Parent!;

        view.PlayCollectAnimation(Vector3.Transform(Vector3.UnitX, bush.Rotation), null);
        view.PlayEffect();
        var sparkle = view.SceneObject.Scene.RootObjects.Single(o =>
            o.Name.StartsWith("Sparkle", StringComparison.Ordinal)
        );
        Assert.Equal(1, view.DirectionVariant);
        Assert.Equal(bush.Position, sparkle.Transform.Position);
        Assert.True(
            Turned(bush.Rotation * Angles.FromEuler(0, 180, 0), sparkle.Transform.Rotation)
        );

        // Reports the end of the state directly instead of playing the clip out, which hides the
        // effect.
        view.OnAnimationStateExit("Collected");
        Assert.False(sparkle.ActiveSelf);
        view.PlayCollectAnimation(Vector3.Transform(Vector3.UnitZ, bush.Rotation), null);
        // The same instance is expected to show again with a new turn, so the effect is reused and
        // not created per collection.
        view.PlayEffect();
        Assert.True(sparkle.ActiveSelf);
        Assert.True(Turned(bush.Rotation * Angles.FromEuler(0, 90, 0), sparkle.Transform.Rotation));
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute dot product.
    /// The limit 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static bool Turned(Quaternion expected, Quaternion actual) =>
        MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f;

    [Fact]
    public void Without_compass_clips_every_side_plays_the_plain_collect_clip()
    {
        var view = Bush("Bush@Collect");
        foreach (var side in new[] { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX })
        {
            view.PlayCollectAnimation(side, null);
            Assert.True(view.Animation!.IsPlayingState("Collect"));
        }
        // This bush has no shake clip, so the request must leave the collect clip running.
        view.PlayShakeAnimation();
        Assert.True(view.Animation!.IsPlayingState("Collect"));
    }

    /// <summary>
    /// The rock has neither animation nor effect. Completion has to come within the call itself,
    /// since no frame is stepped and a waiting state chart would otherwise never go on.
    /// </summary>
    [Fact]
    public void Without_clips_collecting_completes_at_once()
    {
        var view = new SceneObject("Rock").AddComponent<CollectableView>();
        var activity = new Activity();
        view.PlayCollectAnimation(Vector3.UnitZ, activity);
        view.PlayGrowAnimation();
        view.PlayEffect();
        Assert.Equal(1, activity.Completions);
    }

    [Fact]
    public void A_sapling_reports_once_when_its_appear_clip_has_played()
    {
        var sapling = new SceneObject("Sapling");
        sapling.SetActive(false);
        var view = sapling.AddComponent<SaplingView>();
        TemplateInjector.Fill(view, Ticks);
        view.Animation = Clips(sapling, "Sapling@Appear");
        var finished = 0;
        view.AnimationFinishedAction = () => finished++;
        sapling.SetActive(true);

        // The second call comes while the clip is already playing and must not lead to a second
        // report. After 0.3 of 0.5 seconds it still plays; another second ends it.
        view.PlayAppearAnimation();
        view.PlayAppearAnimation();
        Host.Step(frames: 3, deltaTime: 0.1f);
        Assert.True(view.AnimationPlaying);
        Host.Step(frames: 10, deltaTime: 0.1f);

        Assert.Equal(1, finished);
        Assert.False(view.AnimationPlaying);
    }
}
