using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Villagers;

/// <summary>
/// The animator of a villager who lives by a behaviour tree: one layer whose integer "Activity" picks working or
/// greeting, and the walk blend that the curve walk writes.
/// </summary>
public sealed class VillagerAnimator
{
    public const string ActivityParameterName = ActivityAnimator.ActivityParameter;
    public const string WalkSpeedParameterName = "BaseWalkSpeed#";
    public const string WalkDirectionParameterName = "BaseWalkDirection#";

    /// <summary>The "Activity" values; 0 stands or walks by the walk speed.</summary>
    public const int RestIndex = 0;
    public const int WorkIndex = 1;
    public const int GreetIndex = 2;

    public VillagerAnimator()
    {
        var animator = new ActivityAnimator("Villager");
        animator.Parameter(WalkSpeedParameterName, ParameterType.BlendTree);
        animator.Parameter(WalkDirectionParameterName, ParameterType.BlendTree);
        Description = animator.Description;
        Rest = animator.AddActivity("Rest", RestIndex);
        Work = animator.AddActivity("Work", WorkIndex);
        Greet = animator.AddActivity("Greet", GreetIndex);
        animator.ResetActivity = Rest;
    }

    public AnimatorDescription Description { get; }

    public AnimatorActivityDescription Rest { get; }

    public AnimatorActivityDescription Work { get; }

    public AnimatorActivityDescription Greet { get; }
}
