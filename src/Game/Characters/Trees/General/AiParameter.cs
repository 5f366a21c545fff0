using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;
using Brindor.Engine.Diagnostics;

namespace Brindor.Game.Characters.Trees.General;

/// <summary>
/// The older form of an animated parameter, still held by stored animation nodes: its numbers stay blackboard
/// parameters and it keeps its own progress. <see cref="Migrate"/> turns it into the current configuration.
/// </summary>
public record struct AiParameter : ISubParameterContainer
{
    private float _elapsedSecondsSinceStart;
    private float _valueWhenInterpolationStarted;

    public AiParameter() { }

    public AnimatedValue.ParameterValueType ParameterType { get; set; }

    public AnimatedValue.ApplyValueOperation MathOperation { get; set; }

    public Optional<BlackboardParameter<float>> StartValue { get; set; } = new(false, new());

    public BlackboardParameter<float> EndValue { get; set; } = new();

    public AnimatedValue.InterpolationProgress ProgressDefinition { get; set; }

    public BlackboardParameter<float> OffsetPerSecond { get; set; } = new();

    /// <summary>Seconds, for duration progress.</summary>
    public BlackboardParameter<float> Duration { get; set; } = new();

    public BlackboardParameter<AnimationCurve> ValueCurve { get; set; } = new(new AnimationCurve());

    public readonly bool IsFinished =>
        ParameterType == AnimatedValue.ParameterValueType.Constant || CalculateAlpha() >= 1;

    public readonly float CurrentValue => ApplyMathOperator(CalculateCurrentValue());

    // Start fills the start parameter when it is not enabled, so it is always read.
    private readonly float StartParameterValue => StartValue.Value.Value;

    /// <summary>Begins again from <paramref name="currentValue"/>, which is also the base of the math operation.</summary>
    public AiParameter Start(float currentValue)
    {
        if (!StartValue.HasValue)
            StartValue.Value.Value = currentValue;
        _elapsedSecondsSinceStart = 0;
        _valueWhenInterpolationStarted = currentValue;
        return this;
    }

    public AiParameter Tick(float elapsedSeconds)
    {
        _elapsedSecondsSinceStart += elapsedSeconds;
        return this;
    }

    public readonly float CalculateAlpha() =>
        AnimatedParameterMath.Alpha(
            ProgressDefinition,
            Duration.Value,
            Math.Abs(EndValue.Value - StartParameterValue),
            OffsetPerSecond.Value,
            _elapsedSecondsSinceStart
        );

    public readonly float CalculateCurrentValue()
    {
        switch (ParameterType)
        {
            case AnimatedValue.ParameterValueType.Constant:
                return EndValue.Value;
            case AnimatedValue.ParameterValueType.InterpolateOverTime:
                var end = EndValue.Value;
                return StartParameterValue
                    + EvaluateAnimationCurve(CalculateAlpha()) * (end - StartParameterValue);
            default:
                EngineLog.LogError($"Illegal switch case: {ParameterType}");
                return 0;
        }
    }

    public readonly float ApplyMathOperator(float result) =>
        AnimatedParameterMath.Apply(MathOperation, _valueWhenInterpolationStarted, result);

    public readonly float EvaluateAnimationCurve(float alpha) =>
        AnimatedParameterMath.Weight(ValueCurve.Value, alpha);

    /// <summary>Start, end, duration, curve and speed, in that order.</summary>
    public readonly IReadOnlyList<IBlackboardParameter> GetSubParameters() =>
        [StartValue.Value, EndValue, Duration, ValueCurve, OffsetPerSecond];

    /// <summary>The current configuration over the same parameter objects.</summary>
    public readonly AiParameterConfig Migrate() =>
        new()
        {
            ParameterType = ParameterType,
            MathOperation = MathOperation,
            StartValue = StartValue,
            EndValue = EndValue,
            ProgressDefinition = ProgressDefinition,
            OffsetPerSecond = OffsetPerSecond,
            Duration = Duration,
            ValueCurve = ValueCurve,
        };
}
