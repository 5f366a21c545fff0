/*
 * Plays random steps on a zone and compares its saved text and generator state around each action.
 * RandomPlay.On calls back after every action with the refusal, or null when it was accepted, and
 * the callback keeps the last seen state as the baseline for the next one.
 */
using CsCheck;

namespace Brindor.Design.Tests.Replay.Properties;

/// <summary>A refused action is not uploaded, so it must leave the zone exactly as the player saw it.</summary>
public sealed class RefusalPropertyTests
{
    private const int Runs = 150;
    private const int RecentLines = 40;

    [Fact]
    public void A_refused_action_changes_nothing_generator_included_and_says_why()
    {
        // The drawn flag picks the starting zone, and samples run one at a time.
        Gen.Select(RandomPlay.Steps, Gen.Bool)
            .Sample(
                (steps, developed) =>
                {
                    var zone = RandomPlay.Start(developed);
                    var before = zone.Save().Text;
                    var generator = zone.Generator;
                    RandomPlay.On(
                        zone,
                        steps,
                        (action, refusal, play) =>
                        {
                            var after = zone.Save().Text;
                            if (refusal is not null)
                            {
                                Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
                                // The generator's live position is compared separately from the
                                // saved text, so a refused action that only drew a random number
                                // is caught too.
                                Assert.True(
                                    after == before && zone.Generator.Equals(generator),
                                    $"{action.GetType().Name} was refused ({refusal.Message}) but changed the zone after:\n"
                                        + play.Recent(RecentLines)
                                );
                            }
                            // The baseline moves on after accepted actions as well, so a refusal
                            // is measured against the state just before it.
                            before = after;
                            generator = zone.Generator;
                        }
                    );
                },
                iter: Runs,
                threads: 1
            );
    }
}
