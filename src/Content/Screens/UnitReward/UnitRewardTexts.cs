namespace Brindor.Content.Screens.UnitReward;

/// <summary>The keys of the delivery reward screens' texts; their table is in the Texts folder beside this file.</summary>
public static class UnitRewardTexts
{
    public const string OrderDelivered = "Rewards.orderDelivered";
    public const string TapToGoOn = "Rewards.tapToGoOn";
}
