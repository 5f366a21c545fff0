using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Villagers;

/// <summary>
/// The animator of a villager who lives by a behaviour tree: one layer whose integer "Activity" picks working or
/// greeting, and the walk blend that the curve walk writes.
/// </summary>
public sealed class VillagerAnimator
{
    public const string ActivityParameterName = "Activity";
    public const string WalkSpeedParameterName = "BaseWalkSpeed#";
    public const string WalkDirectionParameterName = "BaseWalkDirection#";

    /// <summary>The "Activity" values; 0 stands or walks by the walk speed.</summary>
    public const int RestIndex = 0;
    public const int WorkIndex = 1;
    public const int GreetIndex = 2;

    public VillagerAnimator()
    {
        var layer = new AnimatorLayerDescription
        {
            Name = "Base",
            AnimatorDescription = Description,
        };
        var activity = Parameter(ActivityParameterName, ParameterType.Activity);
        Parameter(WalkSpeedParameterName, ParameterType.BlendTree);
        Parameter(WalkDirectionParameterName, ParameterType.BlendTree);
        Description.Layers.Add(layer);
        Rest = Activity("Rest", RestIndex, layer, activity);
        Work = Activity("Work", WorkIndex, layer, activity);
        Greet = Activity("Greet", GreetIndex, layer, activity);
        layer.ResetActivity = Rest;
    }

    public AnimatorDescription Description { get; } = new() { Name = "Villager" };

    public AnimatorActivityDescription Rest { get; }

    public AnimatorActivityDescription Work { get; }

    public AnimatorActivityDescription Greet { get; }

    private AnimatorParameterDescription Parameter(string name, ParameterType type)
    {
        var parameter = new AnimatorParameterDescription
        {
            Name = name,
            Type = type,
            AnimatorDescription = Description,
        };
        Description.Parameters.Add(parameter);
        return parameter;
    }

    private AnimatorActivityDescription Activity(
        string name,
        int index,
        AnimatorLayerDescription layer,
        AnimatorParameterDescription parameter
    )
    {
        var activity = new AnimatorActivityDescription
        {
            Name = name,
            ActivityIndex = index,
            AnimatorDescription = Description,
            AnimatorLayerDescription = layer,
            ActivityParameter = parameter,
        };
        layer.Activities.Add(activity);
        return activity;
    }
}
