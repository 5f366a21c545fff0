/*
 * Checks how a Sequence orders and times the tweens, waits and callbacks put into it, and how it
 * behaves when killed, completed or looped. Each test builds a sequence, advances it with
 * Host.Step at 30 frames a second, and compares the shared field _width or the Journal's entries
 * with what is due by then. Linear makes the tweens that move _width.
 */
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Tweens;

namespace Brindor.Engine.Tests.Tweens;

public sealed class SequenceTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each begins at 0.8.
    /// </summary>
    private float _width = 0.8f;

    [Fact]
    public void Each_step_starts_from_what_the_steps_before_it_left()
    {
        // A bar going down fills to full, jumps to empty and grows to its new value.
        var fractions = new List<float>();
        var completed = 0;
        // Declared before it is assigned, because the update callback refers to the sequence being
        // built.
        Tween? sequence = null;
        sequence = Tweening
            .Sequence()
            .Append(Linear(1, 0.2f).OnComplete(() => _width = 0))
            .Append(Linear(0.2f, 0.2f))
            .OnUpdate(() => fractions.Add(sequence!.ElapsedFraction()))
            .OnComplete(() => completed++);
        // Six frames are 0.2 of 0.4 seconds. The first tween has ended and its callback has
        // emptied the bar, which the second must then take as its start.
        Host.Step(6);
        Assert.Equal(0, _width);
        Assert.Equal(0.5f, fractions[^1], 3);
        Host.Step(3);
        // Half way from 0 to 0.2. A start read when the sequence was built would be 0.8 and give
        // 0.5 here.
        Assert.Equal(0.1f, _width, 3);
        Host.Step(3);
        Assert.Equal(0.2f, _width, 4);
        Assert.Equal(1, completed);
        Assert.Equal(1, fractions[^1]);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Waits_callbacks_and_joined_tweens_run_in_timeline_order()
    {
        var other = 0f;
        Tweening
            .Sequence()
            .AppendCallback(() => Journal.Write("seq.first"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Journal.Write("seq.second"))
            .Join(
                Tweening
                    .To(() => other, v => other = v, 1, 0.1f)
                    .OnStart(() => Journal.Write("seq.joined"))
            )
            .InsertCallback(0.2f, () => Journal.Write("seq.inserted"))
            .OnComplete(() => Journal.Write("seq.complete"));
        // The first frame runs the callback at 0. In total, 7 frames pass 0.2, 15 reach 0.5 and 18
        // reach 0.6, where the joined tween ends. The inserted callback was added last but runs by
        // its time.
        Host.Step();
        Assert.Equal(["first"], Journal.Of("seq"));
        Host.Step(6);
        Assert.Equal(["first", "inserted"], Journal.Of("seq"));
        Host.Step(8);
        Assert.Equal(["first", "inserted", "second", "joined"], Journal.Of("seq"));
        Host.Step(3);
        Assert.Equal(["first", "inserted", "second", "joined", "complete"], Journal.Of("seq"));
        Assert.Equal(1, other);
    }

    [Fact]
    public void A_sequence_of_no_duration_completes_at_its_first_update()
    {
        var completed = 0;
        Tweening.Sequence().Append(Linear(0.5f, 0)).OnComplete(() => completed++);
        Host.Step();
        Assert.Equal((0.5f, 1), (_width, completed));
        Tweening.Wait(0).OnComplete(() => completed++);
        Host.Step();
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_killed_sequence_stops_its_steps_where_they_are_without_their_callbacks()
    {
        var sequence = Tweening
            .Sequence()
            .Append(Linear(0, 1).OnComplete(() => Journal.Write("step")))
            .AppendCallback(() => Journal.Write("callback"))
            .OnComplete(() => Journal.Write("complete"));
        Host.Step(3);
        sequence.Kill();
        var width = _width;
        // Two seconds would be enough for the step and both callbacks, had the kill left any of
        // them running.
        Host.Step(60);
        Assert.Equal(width, _width);
        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_step_and_callback_due_in_order()
    {
        var sequence = Tweening
            .Sequence()
            .Append(Linear(1, 1).OnComplete(() => Journal.Write("step")))
            .AppendCallback(() => Journal.Write("callback"))
            .Append(Linear(0.3f, 1))
            .OnComplete(() => Journal.Write("complete"));
        Host.Step();
        // Everything left runs within this call, without another frame, and the second tween has
        // the last word on the width.
        sequence.Complete();
        Assert.Equal(["step", "callback", "complete"], Journal.Entries);
        Assert.Equal(0.3f, _width, 5);
    }

    [Fact]
    public void A_looping_sequence_starts_its_steps_over_each_loop()
    {
        var steps = 0;
        Tweening
            .Sequence()
            .AppendCallback(() => Journal.Write("loop.begin"))
            .Append(Linear(1, 0.2f).From(0))
            .SetLoops(2)
            .OnStepComplete(() => steps++);
        Host.Step(6);
        // At exactly 0.2 seconds the second loop has already begun: the width is back at 0 and the
        // opening callback has run again, while one loop is counted as done.
        Assert.Equal((0f, 1), (_width, steps));
        Assert.Equal(["begin", "begin"], Journal.Of("loop"));
        Host.Step(3);
        Assert.Equal(0.5f, _width, 3);
        Host.Step(3);
        Assert.Equal((1f, 2), (_width, steps));
        Assert.Equal(["begin", "begin"], Journal.Of("loop"));
    }

    [Fact]
    public void A_tween_in_a_sequence_belongs_to_it_alone()
    {
        var inner = Linear(1, 1);
        var sequence = Tweening.Sequence().Append(inner);
        // Once appended, a tween can be neither killed by itself nor put into another sequence.
        // The sequence in turn refuses yoyo loops, and refuses new steps after its first update.
        Assert.Throws<InvalidOperationException>(() => inner.Kill());
        Assert.Throws<InvalidOperationException>(() => Tweening.Sequence().Append(inner));
        Assert.Throws<NotSupportedException>(() => sequence.SetLoops(2, LoopType.Yoyo));
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    }

    /// <summary>
    /// Linear easing makes the expected widths simple shares of the frames passed.
    /// </summary>
    private Tweener<float> Linear(float end, float duration) =>
        Tweening.To(() => _width, v => _width = v, end, duration).SetEase(Ease.Linear);
}
