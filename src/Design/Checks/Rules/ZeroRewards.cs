using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Every amount paid out is 1 or more: the rules refuse to add 0.</summary>
internal sealed class ZeroRewards : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content) =>
        RewardLists(content)
            .SelectMany(list =>
                list.Rewards.Where(reward => reward.Value < 1)
                    .Select(reward => (list.Where, reward))
            )
            .Select(bad =>
                $"{bad.Where} pays {bad.reward.Value} of {Name(bad.reward.ZoneType)}; rewards are 1 or more"
            );
}
