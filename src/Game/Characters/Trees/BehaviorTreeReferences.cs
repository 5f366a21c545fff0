using Brindor.Engine.Scenes;
using Brindor.Game.World.References;

namespace Brindor.Game.Characters.Trees;

/// <summary>Offers the world reference registry to the trees that run on this object.</summary>
public sealed class BehaviorTreeReferences : Component
{
    public IGameWorldReferenceService? GameWorldReferenceService { get; set; }
}
