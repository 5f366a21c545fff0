using Brindor.Engine.Scenes;
using Brindor.Game.World.Templates.Clickables;

namespace Brindor.Game.World.Views;

/// <summary>Where a world object view takes taps and where and how near a character comes to use it.</summary>
public sealed class InteractableWorldObjectView : Component
{
    public ClickableObject? Clickable { get; set; }

    public Transform? InteractionTarget { get; set; }

    /// <summary>Metres from the target within which a character stands to use the object.</summary>
    public float InteractionRadius { get; set; }
}
