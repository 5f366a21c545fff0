using Brindor.Engine.Assets;
using Brindor.Game.Effects.Triggers;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Views;

/// <summary>How long the progress bar of each kind of interaction takes to fill.</summary>
public sealed class InteractionSkipConfig : DataAsset
{
    /// <summary>The animation event on which a shown bar hides at once.</summary>
    public AnimationCueEventDefinition? SkipEvent { get; set; }

    public List<Animation> Animations { get; } = [];

    /// <summary>Seconds until the bar of <paramref name="activityType"/> is full; 0 for a type not listed.</summary>
    public float GetSkipTime(ZoneTypeNames.Key activityType)
    {
        foreach (var animation in Animations)
        {
            if (animation.ActivityType == activityType)
                return animation.AnimationLength;
        }
        return 0;
    }

    /// <summary>One interaction's timing, in seconds.</summary>
    public sealed record Animation(
        ZoneTypeNames.Key ActivityType,
        float TimeInSeconds,
        float AnimationLength
    );
}
