using Brindor.Engine.BehaviourTrees;
using Brindor.Foundation.Build;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Trees.General;

namespace Brindor.Game.Characters.Trees.Animator;

/// <summary>What an animation node plays: its activities, its animated parameters and when it succeeds.</summary>
public sealed class AnimatorConfig
{
    /// <summary>Seconds, for the duration finish rule.</summary>
    public BlackboardParameter<float> Duration { get; set; } = new();

    public AnimationFinishCondition FinishCondition { get; set; }

    public AnimatorDescription? AnimatorDescription { get; set; }

    public List<AnimatorActivityConfig> Activities { get; } = [];

    public List<AnimatorParameterConfig> Parameters { get; } = [];

    public bool IsValid =>
        Activities.TrueForAll(a => a.IsValid) && Parameters.TrueForAll(p => p.IsValid);

    /// <summary>The set to play, from the blackboard's values now; invalid or inactive entries are left out.</summary>
    public AnimatorState ToDataObject(Action onFinish) =>
        new()
        {
            FinishCondition = FinishCondition,
            Duration = Duration.Value,
            Activities =
            [
                .. Activities.Where(a => a.IsValid && a.IsActive).Select(a => a.ToDataObject()),
            ],
            Parameters =
            [
                .. Parameters.Where(p => p.IsValid && p.IsActive).Select(p => p.ToDataObject()),
            ],
            OnFinishCallback = onFinish,
        };

    /// <summary>For the tree editor: the layer's entry, made for its rest activity when it has none.</summary>
    public AnimatorActivityConfig? GetActivityForLayer(AnimatorLayerDescription layer)
    {
        if (!BuildDefines.IsEditorBuild)
            return null;
        var found = Activities.Find(a => a.Description?.AnimatorLayerDescription == layer);
        if (found is not null)
            return found;
        var created = new AnimatorActivityConfig(layer.ResetActivity);
        Activities.Add(created);
        return created;
    }

    /// <summary>For the tree editor: the parameter's entry, made when it has none.</summary>
    public AnimatorParameterConfig? GetParameterData(AnimatorParameterDescription parameter)
    {
        if (!BuildDefines.IsEditorBuild)
            return null;
        var found = Parameters.Find(p => p.Description == parameter);
        if (found is not null)
            return found;
        var created = new AnimatorParameterConfig(parameter);
        Parameters.Add(created);
        return created;
    }
}

/// <summary>An activity of an animation node and how long it plays.</summary>
public sealed class AnimatorActivityConfig(AnimatorActivityDescription? description)
{
    public BlackboardParameter<AnimationMode> AnimationMode { get; set; } =
        new(Animation.AnimationMode.Once);

    public BlackboardParameter<int> LoopCount { get; set; } = new(0);

    /// <summary>Seconds, for duration mode.</summary>
    public BlackboardParameter<float> Duration { get; set; } = new(0);

    public AnimatorActivityDescription? Description { get; set; } = description;

    public bool IsFinishCondition { get; set; }

    /// <summary>Shown in the tree editor only.</summary>
    public string CurrentActivityName { get; set; } = "";

    public bool IsActive { get; set; }

    public bool IsValid => Description is { IsValid: true };

    public AnimatorActivityState ToDataObject() =>
        new(Description!, AnimationMode.Value, LoopCount.Value, Duration.Value, IsFinishCondition);
}

/// <summary>An animated float parameter of an animation node.</summary>
public sealed class AnimatorParameterConfig(AnimatorParameterDescription? description)
{
    public AnimatorParameterDescription? Description { get; set; } = description;

    public AiParameterConfig AiParameter { get; set; } = new();

    public bool IsFinishCondition { get; set; } = true;

    public bool IsActive { get; set; }

    public bool IsValid => Description is { IsValid: true };

    public AnimatorParameterState ToDataObject() =>
        new(Description!, AiParameter.CreateAnimatedValue(), IsFinishCondition);
}
