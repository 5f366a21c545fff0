using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Animals.Charts;

/// <summary>One animation activity of a character or animal: an integer parameter's value and an optional trigger.</summary>
public sealed class AnimatorActivityDescription : DataAsset
{
    public string Parameter { get; set; } = "Activity";

    public int Index { get; set; }

    public string? Trigger { get; set; }
}

/// <summary>Plays activities on a loaded visual's animator.</summary>
public interface IAnimatorAccess
{
    void ApplyActivity(AnimatorActivityDescription? activity);
}

/// <summary>Switches an animal's coat pattern.</summary>
public interface IAnimalPatternSwitcher
{
    void ApplyPattern(int pattern);
}

/// <summary>The feed shown in a trough.</summary>
public interface IFeedingSlotView
{
    void Init(EntityId slot);

    void SetState(bool filled);
}
