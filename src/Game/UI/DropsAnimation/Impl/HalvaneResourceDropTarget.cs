/*
 * Tells ItemManager's lookup which icons belong here, through its category and subtype. When a
 * flight ends, ItemAnimation calls OnSourceArrived, which publishes the icon's resource and amount
 * for counters such as DropTargetProgress and then plays the arrival animation.
 */
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Animation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.DropsAnimation.Impl;

/// <summary>A HUD spot where resource icons of a group, or of one type of it, land.</summary>
public sealed class HalvaneResourceDropTarget : TargetItem<ZoneTypeNames.Group, ZoneTypeNames.Key>
{
    public ZoneTypeNames.Group ResourceCategory { get; set; }

    /// <summary><see cref="ZoneTypeNames.Key.None"/> takes every type of the group.</summary>
    public ZoneTypeNames.Key SubType { get; set; }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public SimpleUiAnimationBase? OnSourceArrivedAnimation { get; set; }

    public override ZoneTypeNames.Group GetCategory() => ResourceCategory;

    public override ZoneTypeNames.Key GetSubType() => SubType;

    public override void OnSourceArrived(MovingItemBase source)
    {
        // A null source fails this test as well and ends in the log.
        if (source is not MovingItemResource resource)
        {
            BrindorCoreLogger.Error(
                $"{SceneObject.Name} takes resource icons only, not {source?.SceneObject.Name}"
            );
            return;
        }
        // Sends the icon's own type, as this target's SubType may be None, which counters could
        // not match to a resource.
        MessageHub?.Publish(new ResourceDropArrivedEvent(resource.SubGroup, resource.Amount, this));
        OnSourceArrivedAnimation?.Play(false);
    }
}
