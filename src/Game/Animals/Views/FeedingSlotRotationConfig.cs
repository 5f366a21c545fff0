using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Views;

/// <summary>The feed's yaw in one placed trough, in degrees.</summary>
public readonly record struct FeedingSlotRotationConfig(EntityId EntityId, int Rotation);

/// <summary>The feed yaw of every trough placed in the stages.</summary>
public sealed class FeedingSlotRotationConfigContainer : DataAsset
{
    public List<FeedingSlotRotationConfig> FeedingSlotRotationConfigs { get; set; } = [];
}
