using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Curves;

namespace Brindor.Game.Characters.Trees.General;

/// <summary>An optional value: <see cref="Value"/> is kept even while <see cref="HasValue"/> is off.</summary>
public record struct Optional<T>(bool HasValue, T Value);

/// <summary>An animated float parameter whose numbers a tree can bind to blackboard variables.</summary>
public sealed class AiParameterConfig : ISubParameterContainer
{
    public AnimatedValue.ParameterValueType ParameterType { get; set; }

    public AnimatedValue.ApplyValueOperation MathOperation { get; set; }

    public Optional<BlackboardParameter<float>> StartValue { get; set; } = new(false, new());

    public BlackboardParameter<float> EndValue { get; set; } = new();

    public AnimatedValue.InterpolationProgress ProgressDefinition { get; set; }

    public BlackboardParameter<float> OffsetPerSecond { get; set; } = new();

    /// <summary>Seconds, for duration progress.</summary>
    public BlackboardParameter<float> Duration { get; set; } = new();

    public BlackboardParameter<AnimationCurve> ValueCurve { get; set; } = new(new AnimationCurve());

    /// <summary>The course with every parameter read now, and no time elapsed.</summary>
    public AnimatedValue CreateAnimatedValue() =>
        new()
        {
            ParameterType = ParameterType,
            MathOperation = MathOperation,
            ProgressDefinition = ProgressDefinition,
            StartValue = StartValue.HasValue ? StartValue.Value.Value : null,
            EndValue = EndValue.Value,
            OffsetPerSecond = OffsetPerSecond.Value,
            Duration = Duration.Value,
            ValueCurve = ValueCurve.Value,
        };

    /// <summary>Start, end, duration, curve and speed, in that order.</summary>
    public IReadOnlyList<IBlackboardParameter> GetSubParameters() =>
        [StartValue.Value, EndValue, Duration, ValueCurve, OffsetPerSecond];
}
