using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The player reached a level; the level-up screen shows its rewards.</summary>
public readonly record struct ZoneCharacterLevelUpInfoEvent(
    int Level,
    int PreviousLevel,
    ZoneLevelUpRewardsInfo Rewards
) : IZoneEvent;
