using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;

namespace Brindor.Game.Boat.Views;

/// <summary>One product slot of the boat's signboard: the product's icon and whether the player can fill it.</summary>
public sealed class BoatSignboardProductView : Component
{
    public ZoneTypeImage? ResourceIcon { get; set; }

    public SceneObject? Checkmark { get; set; }
}
