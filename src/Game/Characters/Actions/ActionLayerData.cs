using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Movement;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.World.Fading;

namespace Brindor.Game.Characters.Actions;

/// <summary>The action layer's parts: the layer below, the character, and for the player the location memory.</summary>
public sealed class ActionLayerData
{
    public MovementLayer MovementLayer { get; set; } = null!;

    public Transform Transform { get; set; } = null!;

    public NavigationAgent NavigationAgent { get; set; } = null!;

    public IFadeObjectView? CharacterFadeView { get; set; }

    /// <summary>Set for the player's character only: its walks and warps are remembered.</summary>
    public ICharacterLocationService? CharacterLocationService { get; set; }

    internal MovementLayerData Movement => MovementLayer.Data;
}
