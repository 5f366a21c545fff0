using Brindor.Engine.Scenes;
using Brindor.Game.Animals.Charts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Views;

/// <summary>Shows or hides the feed in a trough, turned to match how the trough was placed.</summary>
public sealed class FeedingSlotView : Component, IFeedingSlotView
{
    private bool _hasFeed;

    public FeedingSlotRotationConfigContainer? RotationConfigContainer { get; set; }

    public SceneObject? Feed { get; set; }

    public EntityId EntityId { get; set; }

    public bool HasFeed => _hasFeed;

    public void Init(EntityId slot) => EntityId = slot;

    public void SetState(bool filled)
    {
        _hasFeed = filled;
        Feed?.SetActive(filled);
        ApplyRotation();
    }

    // The yaw is replaced, never added, and the feed's own tilt stays.
    private void ApplyRotation()
    {
        if (RotationConfigContainer is not { } container || Feed is not { } feed)
            return;
        var euler = feed.Transform.LocalEulerAngles;
        var entry = container.FeedingSlotRotationConfigs.FirstOrDefault(c =>
            c.EntityId == EntityId
        );
        feed.Transform.LocalEulerAngles = euler with { Y = entry.Rotation };
    }
}
