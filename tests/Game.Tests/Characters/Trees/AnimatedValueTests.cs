/*
 * Pins down the arithmetic of AnimatedValue and of the older AiParameter, which both move a value
 * from a start to an end. Elapsed time becomes an alpha between the two, by duration or by speed,
 * an optional curve can reshape it, and the interpolated value is then combined with a base by the
 * chosen operation. Each test sets up one value, ticks it by hand and compares the result, so no
 * scene or clock is involved.
 */
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;
using Brindor.Game.Characters.Trees.General;
using static Brindor.Game.Characters.Trees.General.AnimatedValue;

namespace Brindor.Game.Tests.Characters.Trees;

public sealed class AnimatedValueTests
{
    /// <summary>
    /// The interpolated value is found first and then combined with the start. For Add, 0.5 of 2
    /// seconds gives alpha 0.25, so 4 towards 10 is 5.5, and adding the start 4 gives 9.5. For
    /// Divide, alpha 0.5 between 6 and 4 is 5, and 6 / 5 is 1.2. Override leaves out the second
    /// step.
    /// </summary>
    [Theory]
    // constant: finished at once, the end value whatever the progress settings
    [InlineData(
        ParameterValueType.Constant,
        ApplyValueOperation.Override,
        null,
        10,
        5,
        0,
        10,
        true
    )]
    // no duration: the interpolation is at its end at once
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Override,
        0f,
        10,
        0,
        0,
        10,
        true
    )]
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Override,
        0f,
        10,
        2,
        0.5f,
        2.5f,
        false
    )]
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Add,
        4f,
        10,
        2,
        0.5f,
        9.5f,
        false
    )]
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Multiply,
        2f,
        4,
        1,
        1,
        8,
        true
    )]
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Subtract,
        3f,
        1,
        0,
        0,
        2,
        true
    )]
    [InlineData(
        ParameterValueType.InterpolateOverTime,
        ApplyValueOperation.Divide,
        6f,
        4,
        4,
        2,
        1.2f,
        false
    )]
    public void A_value_follows_its_duration_and_combines_with_its_start(
        ParameterValueType type,
        ApplyValueOperation operation,
        float? start,
        float end,
        float duration,
        float elapsed,
        float expected,
        bool finished
    )
    {
        var value = new AnimatedValue
        {
            ParameterType = type,
            MathOperation = operation,
            StartValue = start,
            EndValue = end,
            Duration = duration,
        };
        value.Tick(elapsed);
        Assert.Equal(expected, value.CurrentValue, 4);
        Assert.Equal(finished, value.IsFinished);
    }

    [Fact]
    public void Progress_at_a_speed_needs_a_start_to_measure_from()
    {
        var value = new AnimatedValue
        {
            ProgressDefinition = InterpolationProgress.OffsetPerSecond,
            EndValue = 8,
            OffsetPerSecond = 3,
        };
        // With no start there is no distance to divide the speed by, so the alpha is already 1,
        // the end.
        Assert.Equal(1, value.CalculateAlpha());

        value.SetStartValueIfNotSet(2);
        // The second call is ignored because a start is already set. The distance stays 8 - 2 = 6,
        // and one second at 3 per second covers half of it.
        value.SetStartValueIfNotSet(5);
        value.Tick(1);
        Assert.Equal(2, value.StartValue);
        Assert.Equal(0.5f, value.CalculateAlpha(), 4);
    }

    [Fact]
    public void A_curve_of_one_key_counts_as_none()
    {
        var value = new AnimatedValue { ValueCurve = new AnimationCurve(new Keyframe(0, 1)) };
        // The input comes back unchanged, whereas the key's own value of 1 would have given 1.
        Assert.Equal(0.3f, value.EvaluateAnimationCurve(0.3f));
        value.ValueCurve = AnimationCurve.Linear(0, 0, 1, 0.5f);
        // A curve of two keys is evaluated: 0.3 of the way up to 0.5 is 0.15.
        Assert.Equal(0.15f, value.EvaluateAnimationCurve(0.3f), 4);
    }

    [Theory]
    // not enabled: the start parameter takes the current value
    [InlineData(false, 3f, 3f)]
    // enabled: the start parameter keeps its own value
    [InlineData(true, 3f, 1f)]
    public void The_older_form_starts_from_the_current_value_which_is_also_its_base(
        bool enabled,
        float current,
        float start
    )
    {
        var parameter = new AiParameter
        {
            MathOperation = ApplyValueOperation.Add,
            StartValue = new(enabled, new BlackboardParameter<float>(1)),
            EndValue = 5f,
            Duration = 2f,
        }
            .Start(current)
            .Tick(1);
        Assert.Equal(start, parameter.StartValue.Value.Value);
        // The base that is added is the current value, even when the start parameter keeps its
        // own. With current 3 and start 1, the halfway value is 3 and the result 6; with start 3
        // it is 4 and the result 7.
        Assert.Equal(current + start + 0.5f * (5 - start), parameter.CurrentValue, 4);
        Assert.False(parameter.IsFinished);
        // The ticks add up: 1 + 1 reaches the duration of 2.
        Assert.True(parameter.Tick(1).IsFinished);
    }

    [Fact]
    public void The_older_form_measures_a_speed_from_its_start_parameter_and_migrates_onto_the_same_parameters()
    {
        var old = new AiParameter
        {
            ProgressDefinition = InterpolationProgress.OffsetPerSecond,
            StartValue = new(false, new BlackboardParameter<float>(2)),
            EndValue = 8f,
            OffsetPerSecond = 3f,
            ValueCurve = new AnimationCurve(new Keyframe(0, 1)),
        }.Tick(1);
        // Start was not called and the start parameter is not enabled, yet its 2 is what the speed
        // is measured from: 3 / (8 - 2) = 0.5.
        Assert.Equal(0.5f, old.CalculateAlpha(), 4);
        Assert.Equal(0.3f, old.EvaluateAnimationCurve(0.3f));

        var config = old.Migrate();
        // The order of the sub-parameters has to match as well, since the two lists are compared
        // item by item.
        Assert.Equal(old.GetSubParameters(), config.GetSubParameters());
        Assert.Equal(
            (old.ParameterType, old.MathOperation, old.ProgressDefinition, old.StartValue.HasValue),
            (
                config.ParameterType,
                config.MathOperation,
                config.ProgressDefinition,
                config.StartValue.HasValue
            )
        );
    }
}
