using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.General;

namespace Brindor.Game.Characters.Trees.Animator;

// The older stored form of an animation node, layer by layer. Nodes keep it only so that old trees still load;
// nothing plays from it and nothing is carried over from it.

public record struct AnimatorData(
    BlackboardParameter<float>? Duration,
    AnimationFinishCondition FinishCondition,
    AnimatorLayerData[]? LayerData,
    Action? OnFinishCallback
)
{
    public readonly bool IsValid =>
        LayerData is null || Array.TrueForAll(LayerData, l => l.IsValid);

    public readonly AnimatorConfig? Migrate() => null;
}

public record struct AnimatorLayerData(
    string? LayerName,
    AnimatorActivityData Activity,
    AnimatorParameterData[]? Parameters
)
{
    public readonly bool IsValid =>
        Activity.IsValid && (Parameters is null || Array.TrueForAll(Parameters, p => p.IsValid));
}

public record struct AnimatorActivityData(
    string? CurrentActivityName,
    string? CurrentActivityDisplayName,
    BlackboardParameter<AnimationMode>? AnimationMode,
    BlackboardParameter<int>? LoopCount,
    int LoopCounter,
    BlackboardParameter<float>? Duration,
    bool IsActive,
    bool IsValid,
    bool IsFinishCondition
)
{
    public readonly AnimatorActivityConfig? Migrate(AnimatorLayerDescription layer) => null;
}

public record struct AnimatorParameterData(
    string? Name,
    string? DisplayName,
    AiParameter AiParameter,
    bool IsValid,
    bool IsActive,
    bool IsFinishCondition
)
{
    public readonly AnimatorParameterConfig? Migrate(AnimatorDescription animator) => null;
}
