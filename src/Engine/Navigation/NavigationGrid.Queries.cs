using System.Numerics;

namespace Brindor.Engine.Navigation;

internal sealed partial class NavigationGrid
{
    // Points found inside a cell stay this fraction of a cell inside its sides, so they map back to that cell.
    private const float Inset = 1e-3f;

    // How far past the agent's radius a path's end off the surface is still brought onto it: wider than the border
    // carved round an obstacle, which does not narrow with finer cells, so a way to an obstacle's middle ends at
    // its side.
    private const float EndMargin = 0.5f;

    /// <summary>Horizontal reach when placing an agent on the surface; tight, so no agent walks off the ground.</summary>
    public float LocateReach => Settings.AgentRadius + 2 * CellSize;

    /// <summary>Horizontal reach when placing a path's ends on the surface, whatever the cell size.</summary>
    public float EndReach => Settings.AgentRadius + MathF.Max(2 * CellSize, EndMargin);

    /// <summary>Vertical reach when placing a path's ends or an agent on the surface.</summary>
    public float LocateHeight => MathF.Max(Settings.AgentHeight, CellSize);

    /// <summary>
    /// The nearest surface point to <paramref name="point"/> on an accepted cell. With <paramref name="sphere"/> it
    /// lies within <paramref name="reach"/> in space; otherwise within it across and within
    /// <paramref name="height"/> up or down.
    /// </summary>
    public bool TryLocate(
        Vector3 point,
        float reach,
        float height,
        bool sphere,
        int areaMask,
        out int cell,
        out Vector3 onSurface
    )
    {
        cell = -1;
        onSurface = default;
        if (float.IsNaN(point.X) || float.IsNaN(point.Z) || !(reach >= 0))
            return false;
        var cx = (int)MathF.Floor((point.X - OriginX) / CellSize);
        var cz = (int)MathF.Floor((point.Z - OriginZ) / CellSize);
        var best = float.PositiveInfinity;
        var rings = (int)MathF.Min(MathF.Ceiling(reach / CellSize) + 1, Math.Max(Width, Depth) + 1);
        if (cx < -rings || cz < -rings || cx >= Width + rings || cz >= Depth + rings)
            return false;
        for (var ring = 0; ring <= rings; ring++)
        {
            if ((ring - 1) * CellSize > MathF.Sqrt(best))
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var step = z == cz - ring || z == cz + ring ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= Width)
                        continue;
                    var index = z * Width + x;
                    if (!Accepts(index, areaMask))
                        continue;
                    var candidate = ClampIntoCell(new Vector2(point.X, point.Z), x, z);
                    var across = Vector2.DistanceSquared(candidate, new Vector2(point.X, point.Z));
                    var rise = Heights[index] - point.Y;
                    var distance = across + rise * rise;
                    if (
                        sphere
                            ? distance > reach * reach
                            : across > reach * reach || MathF.Abs(rise) > height
                    )
                        continue;
                    if (distance >= best)
                        continue;
                    best = distance;
                    cell = index;
                    onSurface = new Vector3(candidate.X, Heights[index], candidate.Y);
                }
            }
        }
        return cell >= 0;
    }

    /// <summary>Walks straight from a surface cell towards <paramref name="target"/> until the surface ends.</summary>
    public bool Raycast(
        int startCell,
        Vector3 start,
        Vector3 target,
        int areaMask,
        out NavigationHit hit
    )
    {
        var from = new Vector2(start.X, start.Z);
        var delta = new Vector2(target.X, target.Z) - from;
        var x = startCell % Width;
        var z = startCell / Width;
        var previous = startCell;
        var stepX = Math.Sign(delta.X);
        var stepZ = Math.Sign(delta.Y);
        var cellMin = CellMin(x, z);
        var nextX =
            stepX > 0 ? (cellMin.X + CellSize - from.X) / delta.X
            : stepX < 0 ? (cellMin.X - from.X) / delta.X
            : float.PositiveInfinity;
        var nextZ =
            stepZ > 0 ? (cellMin.Y + CellSize - from.Y) / delta.Y
            : stepZ < 0 ? (cellMin.Y - from.Y) / delta.Y
            : float.PositiveInfinity;
        var deltaX = stepX != 0 ? CellSize / MathF.Abs(delta.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? CellSize / MathF.Abs(delta.Y) : float.PositiveInfinity;
        while (true)
        {
            var alongX = nextX <= nextZ;
            var t = alongX ? nextX : nextZ;
            if (t > 1)
                break;
            if (alongX)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            var index = z * Width + x;
            var inside = x >= 0 && z >= 0 && x < Width && z < Depth;
            if (!inside || !Accepts(index, areaMask) || !Compatible(previous, index))
            {
                var point = from + delta * MathF.Max(t, 0);
                hit = new NavigationHit
                {
                    Position = new Vector3(point.X, Heights[previous], point.Y),
                    Normal = alongX ? new Vector3(-stepX, 0, 0) : new Vector3(0, 0, -stepZ),
                    Distance = delta.Length() * MathF.Max(t, 0),
                    Mask = 1 << Areas[previous],
                    Hit = true,
                };
                return true;
            }
            previous = index;
        }
        hit = new NavigationHit
        {
            Position = new Vector3(target.X, Heights[previous], target.Z),
            Distance = delta.Length(),
            Mask = 1 << Areas[previous],
        };
        return false;
    }

    /// <summary>The nearest point on a side of the accepted surface, seen from a point on it.</summary>
    public bool ClosestEdge(Vector3 point, int areaMask, out NavigationHit result)
    {
        var hit = default(NavigationHit);
        result = hit;
        var p = new Vector2(point.X, point.Z);
        if (!TryCell(p, out var cx, out var cz))
            return false;
        var best = float.PositiveInfinity;
        var rings = Math.Max(Width, Depth);
        for (var ring = 0; ring <= rings; ring++)
        {
            if ((ring - 1) * CellSize > best)
                break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth)
                    continue;
                var step = z == cz - ring || z == cz + ring ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    if (x < 0 || x >= Width)
                        continue;
                    var index = z * Width + x;
                    if (!Accepts(index, areaMask))
                        continue;
                    TrySide(x, z, index, -1, 0);
                    TrySide(x, z, index, 1, 0);
                    TrySide(x, z, index, 0, -1);
                    TrySide(x, z, index, 0, 1);
                }
            }
        }
        result = hit;
        return hit.Hit;

        void TrySide(int x, int z, int index, int outX, int outZ)
        {
            var nx = x + outX;
            var nz = z + outZ;
            var open =
                nx >= 0
                && nz >= 0
                && nx < Width
                && nz < Depth
                && Accepts(nz * Width + nx, areaMask)
                && Compatible(index, nz * Width + nx);
            if (open)
                return;
            var min = CellMin(x, z);
            var (a, b) = (outX, outZ) switch
            {
                (-1, _) => (min, min + new Vector2(0, CellSize)),
                (1, _) => (min + new Vector2(CellSize, 0), min + new Vector2(CellSize, CellSize)),
                (_, -1) => (min, min + new Vector2(CellSize, 0)),
                _ => (min + new Vector2(0, CellSize), min + new Vector2(CellSize, CellSize)),
            };
            var onSide = ClosestOnSegment(p, a, b);
            var distance = Vector2.Distance(p, onSide);
            if (distance >= best)
                return;
            best = distance;
            hit = new NavigationHit
            {
                Position = new Vector3(onSide.X, Heights[index], onSide.Y),
                Normal = new Vector3(-outX, 0, -outZ),
                Distance = distance,
                Mask = 1 << Areas[index],
                Hit = true,
            };
        }
    }

    /// <summary>The ground height at a point on the side or corner of walkable cells.</summary>
    public float HeightAt(Vector2 point, float fallback)
    {
        var x = (int)MathF.Floor((point.X - OriginX) / CellSize + 0.5f);
        var z = (int)MathF.Floor((point.Y - OriginZ) / CellSize + 0.5f);
        // The four cells meeting nearest the point; the first walkable one gives the height.
        for (var dz = 0; dz >= -1; dz--)
        {
            for (var dx = 0; dx >= -1; dx--)
            {
                var (cellX, cellZ) = (x + dx, z + dz);
                if (cellX < 0 || cellZ < 0 || cellX >= Width || cellZ >= Depth)
                    continue;
                var index = cellZ * Width + cellX;
                if (IsWalkable(index))
                    return Heights[index];
            }
        }
        return fallback;
    }

    private Vector2 ClampIntoCell(Vector2 point, int x, int z)
    {
        var min = CellMin(x, z);
        if (
            point.X >= min.X
            && point.Y >= min.Y
            && point.X <= min.X + CellSize
            && point.Y <= min.Y + CellSize
        )
            return point;
        var inset = CellSize * Inset;
        return Vector2.Clamp(point, min + new Vector2(inset), min + new Vector2(CellSize - inset));
    }

    private static Vector2 ClosestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0, 1);
        return a + ab * t;
    }
}
