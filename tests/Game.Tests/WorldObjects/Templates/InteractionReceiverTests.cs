/*
 * Checks tap and swipe receivers without a chart: which entity they stand for, when their handlers
 * hear input and how a tap animates its feedback transform. WorldObject builds a parent with an id
 * and zone type, Receiver hangs a receiver below a parent, and the tests then call the pointer
 * methods directly. Handlers run during those calls, so frames are stepped only for the wobble.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Templates;

/// <summary>Tap and swipe receivers placed by hand under a world object, as content may place them.</summary>
public sealed class InteractionReceiverTests : WorldFixture
{
    private SceneObject WorldObject(uint id, Key zoneType)
    {
        var shell = new SceneObject($"{zoneType} {id}");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = zoneType;
        TemplateInjector.Fill(worldObject, Registry);
        // Assigned last, so that anything done on assignment finds the zone type and registry in
        // place.
        worldObject.EntityId = new EntityId(id);
        return shell;
    }

    private static T Receiver<T>(SceneObject parent, EntityId placed = default)
        where T : InteractionReceiver, new()
    {
        var child = new SceneObject("Receiver", parent);
        // The child is inactive while the component is added, so the placed id is set before the
        // receiver is enabled. A default id means that it has none of its own.
        child.SetActive(false);
        var receiver = child.AddComponent<T>();
        receiver.EntityId = placed;
        child.SetActive(true);
        return receiver;
    }

    /// <summary>
    /// True stands for the swipe receiver and false for the tap receiver; both must pass the same
    /// checks.
    /// </summary>
    public static TheoryData<bool> Kinds => new() { true, false };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_receiver_stands_for_the_world_object_above_it_unless_placed_with_its_own(
        bool swipe
    )
    {
        var field = WorldObject(4, Key.Bakery);
        var bare = swipe
            ? (InteractionReceiver)Receiver<SwipeableObject>(field)
            : Receiver<ClickableObject>(field);
        var placed = swipe
            ? (InteractionReceiver)Receiver<SwipeableObject>(field, new EntityId(9))
            : Receiver<ClickableObject>(field, new EntityId(9));
        var orphan = swipe
            ? (InteractionReceiver)Receiver<SwipeableObject>(new SceneObject("Loose"))
            : Receiver<ClickableObject>(new SceneObject("Loose"));

        // The bare receiver takes 4 and the bakery type from its parent, the placed one keeps 9
        // despite that parent, and the orphan ends with an invalid id and no logged error.
        Assert.Equal((new EntityId(4), Key.Bakery), (bare.EntityId, bare.ZoneType));
        Assert.Equal(new EntityId(9), placed.EntityId);
        Assert.False(orphan.EntityId.IsValid);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_swipe_reaches_its_handlers_only_while_registered_and_active()
    {
        var swipeable = Receiver<SwipeableObject>(WorldObject(4, Key.Bakery));
        var swipes = 0;
        // Named rather than written inline, because the same handler has to be passed again to
        // unregister it.
        void Count() => swipes++;

        swipeable.RegisterOnSwipe(Count);
        swipeable.OnPointerSwipe();
        swipeable.Active = false;
        swipeable.OnPointerSwipe();
        swipeable.Active = true;
        swipeable.UnregisterFromSwipe(Count);
        swipeable.OnPointerSwipe();

        // Of three swipes, only the first finds the handler registered and the receiver active.
        Assert.Equal(1, swipes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tap_wobbles_the_feedback_transform_a_quick_second_tap_starts_afresh_and_an_inactive_one_not_at_all()
    {
        var clickable = Receiver<ClickableObject>(WorldObject(4, Key.Bakery));
        var model = new SceneObject("Model").Transform;
        clickable.FeedbackTransform = model;
        var rest = model.LocalScale;
        var taps = 0;
        clickable.RegisterOnClick(() => taps++);

        clickable.OnPointerClick();
        Step(2);
        Assert.True(Tweening.IsTweening(model));
        Assert.False(Tweening.IsTweening(clickable.Transform));

        // The running wobble is completed, so the fresh one starts from the resting scale.
        clickable.OnPointerClick();
        Assert.Equal(rest, model.LocalScale);
        // It is now 15 frames since the first tap but 13 since the second, so a wobble still
        // running is timed from the second.
        Step(13);
        Assert.True(Tweening.IsTweening(model), "the second wobble lasts its own half second");

        // Lets the second wobble end, so that a tween seen after the inactive tap could only come
        // from that tap.
        Step(15);
        clickable.Active = false;
        clickable.OnPointerClick();
        Assert.False(Tweening.IsTweening(model));
        Assert.Equal(2, taps);
        Assert.Empty(Errors);
    }
}
