/*
 * Confirms through FriendshipLogic by list position, not by character. The index is used when the
 * action runs, so it must fit the list as it stands then, after the actions executed before it.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Friendship;

/// <summary>Confirms a friendship level-up.</summary>
public record struct ZoneFriendshipConfirmLevelUpAction : IZoneAction
{
    /// <summary>Position in the list of unconfirmed friendship level-ups.</summary>
    public int Index { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.NpcFriendship;

    [JsonIgnore]
    public readonly string? FeatureSubType => "confirmlevelup";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.FriendshipLogic.ConfirmLevelUp(Index);
}
