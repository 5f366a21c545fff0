using Brindor.Engine.Physics;

namespace Brindor.Game.World.Navigation;

/// <summary>One registered collider; the collider is the entry's identity.</summary>
public record struct NavMeshObjectData(Collider Collider, Bounds Bounds, AreaType AreaType);
