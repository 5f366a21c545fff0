using Brindor.Game.UI.Hud;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>The rewards still to be shown on the reward screen, oldest first.</summary>
public interface IRewardQueue
{
    /// <summary>Takes the oldest reward off the queue.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No reward waits.</exception>
    RewardScreenViewData PopNextReward();
}
