/*
 * Pins the random number generator bit by bit, since a changed output would change every later
 * roll. The path runs from a player id through a seed to two state words, from those to raw 64-bit
 * outputs, and from an output to a bounded roll. RngHelper makes the seed state,
 * ZoneRandomNumberGenerator steps it, and ZoneRandomLogic adds the bounded rolls and a peek that
 * can be undone. The state is a plain value that can be taken out and put back, which the tests
 * use to compare positions and to replay rolls.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Random;
using CsCheck;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Tests.Random;

public sealed class ZoneRandomNumberGeneratorTests
{
    // "player-1": its UTF-16 units sum to 747. Frozen: saved states and the backend's replay depend on these.
    private const string PlayerId = "player-1";

    [Fact]
    public void SplitMix64_gives_the_published_sequences()
    {
        var zero = 0UL;
        var other = 1234567UL;

        // Each call advances the variable passed by ref, so repeated calls walk along the sequence
        // and their order matters.
        Assert.Equal(0xE220A8397B1DCDAFUL, RngHelper.SplitMix64(ref zero));
        Assert.Equal(0x6E789E6AA1B965F4UL, RngHelper.SplitMix64(ref zero));
        Assert.Equal(6457827717110365317UL, RngHelper.SplitMix64(ref other));
        Assert.Equal(3203168211198807973UL, RngHelper.SplitMix64(ref other));
        Assert.Equal(9817491932198370423UL, RngHelper.SplitMix64(ref other));
    }

    [Fact]
    public void A_player_id_seeds_a_frozen_state_and_output_sequence()
    {
        var state = RngHelper.GetStateWithSeedFromCharacterId(PlayerId);
        var generator = new ZoneRandomNumberGenerator();
        generator.SetInternalState(state);

        Assert.Equal(1483783141928194406UL, state.Seed0);
        Assert.Equal(9008871274094559924UL, state.Seed1);
        // The stored form is the seed with its top bit flipped: 1483783141928194406 - 2^63 =
        // -7739588894926581402.
        Assert.Equal(-7739588894926581402L, state.SerializedSeed0);
        Assert.Equal(-214500762760215884L, state.SerializedSeed1);
        // The first output is the sum of the two state words: 1483783141928194406 +
        // 9008871274094559924 = 10492654416022754330.
        ulong[] expected =
        [
            10492654416022754330UL,
            6557981817509985700UL,
            17083368324476001701UL,
            2832915350648523351UL,
        ];
        ulong[] drawn = [generator.Next(), generator.Next(), generator.Next(), generator.Next()];
        Assert.Equal(expected, drawn);
        var seeded = new ZoneRandomNumberGenerator();
        seeded.Seed(747);
        Assert.Equal(state, seeded.GetInternalState());
    }

    [Fact]
    public void Rolls_are_frozen_for_each_bound_form()
    {
        var state = RngHelper.GetStateWithSeedFromCharacterId(PlayerId);

        // Two bounds scale the output: 10492654416022754330 / 2^64 is about 0.5688, and times 1000
        // that gives 568.
        Assert.Equal([568UL, 355UL, 926UL, 153UL], Draw(state, r => r.Roll(0UL, 1000UL)));
        // The range is scaled before the lower bound is added: the second output is about 0.3555
        // of 2^64, so 3.555 is cut to 3, and 3 - 5 = -2. Cutting after the addition would give -1.
        Assert.Equal([0, -2, 4, -4], Draw(state, r => r.Roll(-5, 5)));
        // A single bound takes the remainder instead of scaling: 10492654416022754330 % 7 = 5,
        // where scaling would give 3. The two forms are therefore not interchangeable, even for
        // the same range.
        Assert.Equal([5UL, 5UL, 6UL, 1UL], Draw(state, r => r.Roll(7u)));
        Assert.Equal([5, 5, 6, 1], Draw(state, r => r.Roll(7)));
    }

    [Fact]
    public void Stored_words_have_bit_63_inverted()
    {
        var state = new ZoneRandomState { SerializedSeed0 = -1, SerializedSeed1 = 1 };

        // A stored -1 has all bits set, and clearing the top one leaves 2^63 - 1. A stored 1 gains
        // the top bit and becomes 2^63 + 1.
        Assert.Equal((1UL << 63) - 1, state.Seed0);
        Assert.Equal((1UL << 63) + 1, state.Seed1);
        Assert.Equal("9223372036854775807,9223372036854775809", state.ToString());
        state.Seed0 = 0;
        Assert.Equal(long.MinValue, state.SerializedSeed0);
    }

    [Fact]
    public void Json_keeps_only_the_two_stored_words_exactly()
    {
        var state = new ZoneRandomState
        {
            SerializedSeed0 = long.MinValue,
            SerializedSeed1 = long.MaxValue,
        };

        var json = BrindorJsonConvert.SerializeObject(state);

        // Seed0 and Seed1 are derived and must stay out of the JSON. The extreme values show that
        // the full 64 bits survive, which a detour through a double would not allow.
        Assert.Equal(
            "{\"serializedSeed0\":-9223372036854775808,\"serializedSeed1\":9223372036854775807}",
            json
        );
        Assert.Equal(state, BrindorJsonConvert.DeserializeObject<ZoneRandomState>(json));
    }

    [Fact]
    public void An_unset_state_is_refused_and_the_generator_keeps_its_own()
    {
        var random = new ZoneRandomLogic(RngHelper.GetStateWithSeedFromCharacterId(PlayerId));
        var before = random.GetInternalState();

        // A default state has both stored words at 0, which reads as 2^63 in both seeds. That pair
        // marks a state nobody has set, so it can never be used as a real one.
        var refused = Assert.Throws<ZoneSimulationException>(() => new ZoneRandomLogic(default));
        var generator = new ZoneRandomNumberGenerator();
        generator.SetInternalState(before);
        // The check must come before the assignment, or the generator would lose its position.
        Assert.Throws<ZoneSimulationException>(() => generator.SetInternalState(default));

        Assert.Equal("PlayerState doesn't have an RNG state set", refused.Message);
        Assert.Equal(before, generator.GetInternalState());
    }

    [Fact]
    public void Both_state_words_zero_is_accepted_and_draws_zero_for_ever()
    {
        // Stored long.MinValue means a seed of 0, so this state differs from an unset one and is
        // let through. Its outputs stay at 0 because it never leaves zero.
        var random = new ZoneRandomLogic(
            new ZoneRandomState { SerializedSeed0 = long.MinValue, SerializedSeed1 = long.MinValue }
        );

        Assert.Equal(
            [0UL, 0UL, 0UL],
            Enumerable.Range(0, 3).Select(_ => random.Roll(uint.MaxValue))
        );
    }

    [Fact]
    public void Peek_gives_the_next_output_and_a_disposed_peek_restores_the_position_also_after_a_failure()
    {
        var generator = new ZoneRandomNumberGenerator();
        generator.Seed(99);
        // Arguments are evaluated left to right, so Peek runs first and must leave the position
        // alone for Next to match.
        Assert.Equal(generator.Peek(), generator.Next());

        var random = new ZoneRandomLogic(generator.GetInternalState());
        var before = random.GetInternalState();
        var first = random.Roll(100);
        var afterPeek = random.GetInternalState();
        using (random.Peek())
        {
            random.Roll(1, 10);
            random.Roll(5u);
            random.Roll(0UL, 3UL);
        }
        Assert.Equal(afterPeek, random.GetInternalState());
        void RollThenFail()
        {
            // The using disposes the peek while the exception unwinds, which puts the position
            // back even though the roll before it has happened.
            using var peek = random.Peek();
            random.Roll(9);
            throw new InvalidOperationException("rule broken");
        }
        Assert.Throws<InvalidOperationException>(RollThenFail);

        Assert.NotEqual(before, afterPeek);
        Assert.Equal(afterPeek, random.GetInternalState());
        var replay = new ZoneRandomLogic(before);
        Assert.Equal(first, replay.Roll(100));
        Assert.Equal(afterPeek, replay.GetInternalState());
    }

    [Fact]
    public void The_upper_bound_is_reached_only_when_the_output_rounds_up_to_two_to_the_64()
    {
        // The words add up to 2^64 - 1, which as a double rounds to 2^64. The fraction is then
        // exactly 1 and the roll lands on the upper bound, which is otherwise excluded.
        var highest = new ZoneRandomState { Seed0 = ulong.MaxValue, Seed1 = 0 };
        var lowest = new ZoneRandomState { Seed0 = 1, Seed1 = 0 };

        Assert.Equal(1UL, new ZoneRandomLogic(highest).Roll(0UL, 1UL));
        Assert.Equal(0UL, new ZoneRandomLogic(lowest).Roll(0UL, 1UL));
        Assert.Equal(3, new ZoneRandomLogic(highest).Roll(3, 3));
    }

    [Fact]
    public void A_zero_bound_is_refused_before_the_generator_moves()
    {
        var random = new ZoneRandomLogic(RngHelper.GetStateWithSeedFromCharacterId(PlayerId));
        var before = random.GetInternalState();

        // The literal 0 picks the int overload and 0u the uint one; both must refuse before
        // drawing.
        Assert.Throws<ZoneSimulationException>(() => random.Roll(0));
        Assert.Throws<ZoneSimulationException>(() => random.Roll(0u));

        Assert.Equal(before, random.GetInternalState());
    }

    [Fact]
    public void Bounded_rolls_stay_in_their_range_and_advance_one_step()
    {
        Gen.Select(Gen.ULong, Gen.ULong, Gen.Int, Gen.Int)
            .Where((s0, s1, _, _) => s0 != 1UL << 63 || s1 != 1UL << 63)
            .Sample(
                (s0, s1, a, b) =>
                {
                    var (lower, upper) = a <= b ? (a, b) : (b, a);
                    var state = new ZoneRandomState { Seed0 = s0, Seed1 = s1 };
                    var random = new ZoneRandomLogic(state);
                    var stepped = new ZoneRandomNumberGenerator();
                    stepped.SetInternalState(state);
                    // One step is the yardstick: a roll must use exactly one output whatever its
                    // bounds, or replays would drift apart.
                    stepped.Next();

                    var roll = random.Roll(lower, upper);

                    return roll >= lower
                        && roll <= Math.Max(lower, upper)
                        && (roll < upper || lower == upper || s0 + s1 >= ulong.MaxValue - 1024)
                        && random.GetInternalState().Equals(stepped.GetInternalState());
                }
            );
    }

    private static T[] Draw<T>(ZoneRandomState state, Func<ZoneRandomLogic, T> roll)
    {
        // Starts afresh from the given state, so every bound form is fed the same first four
        // outputs.
        var random = new ZoneRandomLogic(state);
        return [roll(random), roll(random), roll(random), roll(random)];
    }
}
