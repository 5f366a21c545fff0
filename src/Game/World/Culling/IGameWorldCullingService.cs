using Brindor.Engine.Physics;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.World.Culling;

/// <summary>Tells registered colliders when they come into and go out of the game camera's view.</summary>
public interface IGameWorldCullingService : IBaseService
{
    void RegisterObject(Collider collider, Action? onInvisible, Action? onVisible);

    void UnregisterObject(Collider collider);

    bool IsRegistered(Collider collider);
}
