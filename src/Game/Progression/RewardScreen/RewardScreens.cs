using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>The rewards' screens.</summary>
public static class RewardScreens
{
    /// <summary>What the player was given, queued by the hub until nothing else is open.</summary>
    public static readonly ScreenDeclaration Reward = new(
        "RewardScreenUi",
        LayerType.Screen,
        typeof(RewardScreenView)
    )
    {
        OpenBehaviour = OpenBehaviour.Queued,
        Slot = ScreenSlot.Reward,
    };

    /// <summary>A unit an order brings, shown from the order board.</summary>
    public static readonly ScreenDeclaration UnitReward = new(
        "UnitRewardScreenUi",
        LayerType.PopUp,
        typeof(UnitRewardScreenView)
    );
}
