using Brindor.Engine.Curves;
using Brindor.Game.Characters.Trees.General;
using static Brindor.Game.Characters.Trees.General.AnimatedValue;

namespace Brindor.Game.Tests.Characters.Trees;

public sealed class AnimatedValueTests
{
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
        Assert.Equal(1, value.CalculateAlpha());

        value.SetStartValueIfNotSet(2);
        value.SetStartValueIfNotSet(5);
        value.Tick(1);
        Assert.Equal(2, value.StartValue);
        Assert.Equal(0.5f, value.CalculateAlpha(), 4);
    }

    [Fact]
    public void A_curve_of_one_key_counts_as_none()
    {
        var value = new AnimatedValue { ValueCurve = new AnimationCurve(new Keyframe(0, 1)) };
        Assert.Equal(0.3f, value.EvaluateAnimationCurve(0.3f));
        value.ValueCurve = AnimationCurve.Linear(0, 0, 1, 0.5f);
        Assert.Equal(0.15f, value.EvaluateAnimationCurve(0.3f), 4);
    }
}
