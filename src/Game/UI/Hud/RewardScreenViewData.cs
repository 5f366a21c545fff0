using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.UI.Hud;

/// <summary>One reward screen still to show: the rewards, who gives them and what runs when they are claimed.</summary>
public readonly record struct RewardScreenViewData(
    List<ZoneIntData> Rewards,
    ZoneTypeNames.Key NpcType,
    Action? ClaimCallback
) : IUiData;
