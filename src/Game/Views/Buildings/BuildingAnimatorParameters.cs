using Brindor.Engine.Animation;

namespace Brindor.Game.Views.Buildings;

/// <summary>The animator parameters that every animated building and its worker share.</summary>
public static class BuildingAnimatorParameters
{
    public static readonly int Activity = Animator.Hash("Activity");

    public static readonly int Variant = Animator.Hash("Variant");

    public static readonly int ForceInstantChange = Animator.Hash("ForceInstantChange");

    /// <summary>Sets activity and variant, and switches at once when forced.</summary>
    public static void Apply(Animator animator, int activity, int variation, bool force)
    {
        animator.SetInteger(Activity, activity);
        animator.SetInteger(Variant, variation);
        if (force)
            animator.SetTrigger(ForceInstantChange);
    }
}
