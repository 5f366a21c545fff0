using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.UI.Hud;

/// <summary>Asks for a reward screen; the main HUD shows it once the reward is queued.</summary>
public sealed record OpenRewardScreenCommand(
    Action? CompleteCallback,
    List<ZoneIntData> Rewards,
    ZoneTypeNames.Key NpcType
) : IMessage;

/// <summary>Tells whether a cinematic timeline is playing.</summary>
public interface ICinematicService
{
    bool IsCinematicPlaying { get; }
}

/// <summary>What the missing-resources popup shows; its screen defines the content.</summary>
public class MissingResourceViewData : IUiData;

/// <summary>What the missing-building popup shows: the building that makes the resource, and its two answers.</summary>
public class MissingBuildingViewData : IUiData
{
    public ZoneTypeNames.Key Building { get; init; }

    public ZoneTypeNames.Key Resource { get; init; }

    /// <summary>The close button.</summary>
    public Action? CallbackOnCancel { get; init; }

    /// <summary>The show-me button.</summary>
    public Action? CallbackOnShowMe { get; init; }
}
