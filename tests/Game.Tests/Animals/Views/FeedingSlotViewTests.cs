/*
 * Checks that a FeedingSlotView shows or hides its feed and turns it by the slot's configured yaw.
 * The constructor builds a feed tilted 10, 45, 5 and a list with yaws for slots 500 and 501; each
 * test then calls Init with a slot id and SetState with the filled flag, and reads the result off
 * the feed object.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Views;
using Brindor.Game.Tests.World.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Animals.Views;

/// <summary>A trough's feed, shown or hidden and turned by the trough's placement.</summary>
public sealed class FeedingSlotViewTests : WorldFixture
{
    private static readonly EntityId Turned = new(501);
    private static readonly EntityId Unlisted = new(502);

    private readonly SceneObject _feed;
    private readonly FeedingSlotView _view;

    public FeedingSlotViewTests()
    {
        _feed = new SceneObject("Feed");
        _feed.Transform.LocalEulerAngles = new Vector3(10, 45, 5);
        _view = new SceneObject("Trough").AddComponent<FeedingSlotView>();
        _view.Feed = _feed;
        _view.RotationConfigContainer = new FeedingSlotRotationConfigContainer
        {
            FeedingSlotRotationConfigs = [new(new EntityId(500), 30), new(Turned, 120)],
        };
    }

    /// <summary>
    /// Slot 502 is not in the list, so its feed goes to yaw 0 instead of keeping the 45 it started
    /// with.
    /// </summary>
    [Theory]
    [InlineData(501, true, 120)]
    [InlineData(501, false, 120)]
    [InlineData(502, true, 0)]
    public void The_feed_takes_its_troughs_yaw_and_keeps_its_tilt(uint slot, bool filled, float yaw)
    {
        _view.Init(new EntityId(slot));
        _view.SetState(filled);
        // The repeat shows that the yaw is set, not added: slot 501 stays at 120 and does not
        // reach 240.
        _view.SetState(filled);

        Assert.Equal(filled, _feed.ActiveSelf);
        var euler = _feed.Transform.LocalEulerAngles;
        Assert.Equal(10, euler.X, 2);
        Assert.Equal(yaw, euler.Y, 2);
        Assert.Equal(5, euler.Z, 2);
    }

    [Fact]
    public void Without_a_rotation_list_the_feed_is_only_shown_and_hidden()
    {
        // With no list at all, the yaw of 45 is left alone, unlike an unlisted slot with a list
        // present.
        _view.RotationConfigContainer = null;
        _view.Init(Unlisted);
        _view.SetState(false);
        Assert.False(_feed.ActiveSelf);
        _view.SetState(true);
        Assert.True(_feed.ActiveSelf);
        Assert.Equal(45, _feed.Transform.LocalEulerAngles.Y, 2);
    }
}
