using Brindor.Game.Characters.Actions;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>Plays an interaction animation with a tool; a looping one runs until it is replaced.</summary>
public sealed class InteractAnimationBehaviour : ToolInteractionBehaviour
{
    public int Variant { get; set; }

    protected override AbstractActionLayerAction RequestAction() =>
        Actions.RequestAnimationActivity(InteractionType, InteractDirection, Variant);
}
