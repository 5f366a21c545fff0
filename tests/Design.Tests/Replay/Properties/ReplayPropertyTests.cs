/*
 * Plays random steps on one zone, then feeds the accepted actions, read back from JSON, to a
 * second zone loaded from the same saved start. After each action the replay's saved text must
 * equal the text recorded during play, and at the end both generators must match. Random reloads
 * of the replaying zone expose state that its save does not carry.
 */
using Brindor.ZoneSimulation.Actions;
using CsCheck;

namespace Brindor.Design.Tests.Replay.Properties;

/// <summary>The backend's replay of the uploaded actions reaches exactly the state the player saw.</summary>
public sealed class ReplayPropertyTests
{
    private const int Runs = 150;
    private const int ReloadPercent = 8;

    private static string Difference(string expected, string actual)
    {
        const int Shown = 160;
        // Zip stops at the shorter text, so if one text merely continues the other, this is the
        // shorter length and Cut still starts inside both.
        var at = expected.Zip(actual).TakeWhile(pair => pair.First == pair.Second).Count();
        var from = Math.Max(0, at - Shown);
        return $"played ...{Cut(expected, from, Shown * 2)}... replayed ...{Cut(actual, from, Shown * 2)}...";
    }

    private static string Cut(string text, int from, int length) =>
        text.Substring(from, Math.Min(length, text.Length - from));

    [Fact]
    public void A_zone_fed_only_the_accepted_actions_through_their_json_and_reloaded_at_random_ends_byte_identical()
    {
        Gen.Select(RandomPlay.Steps, Gen.ULong, Gen.Bool)
            .Sample(
                (steps, reloads, developed) =>
                {
                    var start = RandomPlay.Start(developed).Save();
                    var play = RandomPlay.On(new PlayedZone(start.Load()), steps);

                    var replay = new PlayedZone(start.Load());
                    // Reloads have their own seed, apart from the choices inside the steps.
                    var reloadAt = new Choices(reloads);
                    foreach (var (action, state) in play.Accepted)
                    {
                        replay.Run(ZoneActionJson.Read(action));
                        if (reloadAt.Chance(ReloadPercent))
                            replay = new PlayedZone(replay.Save().Load());
                        var replayed = replay.Save().Text;
                        Assert.True(
                            replayed == state,
                            $"The replay of {action} differs: {Difference(state, replayed)}\n{play.Diary}"
                        );
                    }
                    Assert.Equal(play.Zone.Generator, replay.Generator);
                },
                iter: Runs,
                threads: 1
            );
    }
}
