using Brindor.Engine.Physics;

namespace Brindor.Game.World.Culling;

/// <summary>Tells registered colliders when they come into and go out of the game camera's view.</summary>
public interface IGameWorldCullingService
{
    void RegisterObject(Collider collider, Action? onInvisible, Action? onVisible);

    void UnregisterObject(Collider collider);

    bool IsRegistered(Collider collider);
}
