/*
 * Hands a gift type, a character and an amount to FriendshipLogic at once, so three gifts are one
 * GiveGiftToNpc call and not three.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Friendship;

/// <summary>Gives a character gifts for friendship.</summary>
public record struct ZoneFriendshipGiveGiftAction : IZoneAction
{
    public ZoneTypeNames.Key GiftType { get; set; }

    /// <summary>The receiving character.</summary>
    public ZoneTypeNames.Key NpcType { get; set; }

    public int Amount { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.NpcFriendship;

    [JsonIgnore]
    public readonly string? FeatureSubType => "givegift";

    /// <summary>
    /// Gift and character share the type ZoneTypeNames.Key, so swapping them would still compile;
    /// keep the gift first.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.FriendshipLogic.GiveGiftToNpc(GiftType, NpcType, Amount);
}
