using System.Numerics;

namespace Brindor.Core.Spatial;

/// <summary>An object a <see cref="QuadTree{T}"/> can hold: it tells its position afresh on every call.</summary>
public interface IQuadTreeObject
{
    Vector2 GetPosition();
}
