namespace Brindor.Design.Tests.Replay;

/// <summary>One step of random play: which action is tried, the seed of its choices and how the clock moves.</summary>
internal readonly record struct PlayStep(uint Action, ulong Choices, uint Clock)
{
    private const int MostSeconds = 600;
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(2);
    private static readonly TimeSpan LongestStepBack = TimeSpan.FromHours(3);

    /// <summary>The time the action is stamped with; <paramref name="now"/> moves on except for a step back.</summary>
    /// <remarks>Most steps are seconds to minutes apart, a few are long waits, a few go back in time.</remarks>
    public DateTime Stamp(ref DateTime now)
    {
        var kind = Clock % 100;
        var amount = Clock / 100;
        if (kind < 5)
            return now - TimeSpan.FromTicks(1 + amount % LongestStepBack.Ticks);
        if (kind < 10)
            return now;
        now +=
            kind < 15
                ? TimeSpan.FromSeconds(amount % LongestWait.TotalSeconds)
                : TimeSpan.FromSeconds(amount % MostSeconds)
                    + TimeSpan.FromTicks(amount % 10_000_000);
        return now;
    }
}
