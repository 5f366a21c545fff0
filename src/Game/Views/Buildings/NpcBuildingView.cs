using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Views.Buildings;

/// <summary>The character working at a building, animated with the building's activity protocol.</summary>
public sealed class NpcBuildingView : Component
{
    /// <summary>The character type, matched against introductions of characters.</summary>
    public ZoneTypeNames.Key NPC { get; set; }

    public Animator? NpcAnimator { get; set; }

    public void SetActivity(int activityNumber, int variationNumber, bool force)
    {
        if (NpcAnimator is { } animator)
            BuildingAnimatorParameters.Apply(animator, activityNumber, variationNumber, force);
    }
}
