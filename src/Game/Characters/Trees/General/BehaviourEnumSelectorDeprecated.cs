using Brindor.Core.Utilities.Selectors;

namespace Brindor.Game.Characters.Trees.General;

/// <summary>A stored choice of one sensor behaviour; a new holder chooses none.</summary>
[Serializable]
public sealed class BehaviourEnumSelectorDeprecated
    : EnumSelectorDeprecated<BehaviourSensor.Behaviour>
{
    public BehaviourEnumSelectorDeprecated()
        : base(BehaviourSensor.Behaviour.None) { }

    public BehaviourEnumSelectorDeprecated(BehaviourSensor.Behaviour selection)
        : base(selection) { }

    public static implicit operator BehaviourEnumSelectorDeprecated(
        BehaviourSensor.Behaviour value
    ) => new(value);
}
