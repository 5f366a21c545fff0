/*
 * Generates random sets of callbacks that unsubscribe one another during a TickProvider walk, and
 * compares the run order with a simple model. The model is the descending order of ids without
 * those removed before their turn; CsCheck supplies the samples and WalkOnce plays each on a fresh
 * provider.
 */
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Tests.Services.Support;
using CsCheck;

namespace Brindor.Modules.Tests.Services.TickProviders;

public sealed class TickWalkPropertyTests : EngineStatics
{
    /// <summary>When callback <c>Runner</c> runs it removes <c>Victim</c> and maybe subscribes a newcomer.</summary>
    private readonly record struct Removal(int Runner, int Victim, bool AddsNewcomer);

    [Fact]
    public void Whatever_callbacks_remove_during_a_walk_each_runs_at_most_once_from_last_to_first()
    {
        var gen =
            from count in Gen.Int[1, 24]
            from removals in Gen.Select(Gen.Int[0, count - 1], Gen.Int[0, count - 1], Gen.Bool)
                .Select((r, v, a) => new Removal(r, v, a))
                .Array[0, 8]
            select (count, removals);

        gen.Sample(sample => WalkOnce(sample.count, sample.removals));
    }

    private static void WalkOnce(int count, Removal[] removals)
    {
        var ticks = new TickProvider();
        var order = new List<int>();
        var callbacks = new Action<float>[count];
        var removedBeforeTurn = new HashSet<int>();
        var newcomerRuns = 0;
        for (var i = 0; i < count; i++)
        {
            // The loop variable is shared by the closures, so each callback needs its own copy.
            var id = i;
            callbacks[i] = _ =>
            {
                // Noted before the removals, so a callback that removes itself counts as already
                // run.
                order.Add(id);
                foreach (var removal in removals.Where(r => r.Runner == id))
                {
                    if (!order.Contains(removal.Victim))
                        removedBeforeTurn.Add(removal.Victim);
                    ticks.Unsubscribe(callbacks[removal.Victim]);
                    if (removal.AddsNewcomer)
                        ticks.Subscribe(_ => newcomerRuns++, SubscriptionOrigin.System);
                }
            };
            ticks.Subscribe(callbacks[i], SubscriptionOrigin.System);
        }

        ticks.Tick(0.1f);

        // With four callbacks where 3 removes 1, the expected order is 3, 2, 0.
        var expected = Enumerable
            .Range(0, count)
            .Reverse()
            .Where(id => !removedBeforeTurn.Contains(id));
        Assert.Equal(expected, order);
        Assert.Equal(0, newcomerRuns);
    }
}
