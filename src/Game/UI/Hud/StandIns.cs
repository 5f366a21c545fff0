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

/// <summary>What the missing-resources popup shows; its screen defines the content.</summary>
public class MissingResourceViewData : IUiData;

/// <summary>What the missing-building popup shows; its screen defines the content.</summary>
public class MissingBuildingViewData : IUiData;
