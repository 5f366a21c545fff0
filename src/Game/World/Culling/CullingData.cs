using Brindor.Engine.Physics;

namespace Brindor.Game.World.Culling;

/// <summary>One watched collider: its slot in the sphere array (-1 while queued) and its callbacks.</summary>
public record struct CullingData(
    Collider Collider,
    int ArrayIndex,
    Action? OnVisibleCallback,
    Action? OnInvisibleCallback
);
