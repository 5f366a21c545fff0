using System.Numerics;
using Brindor.Entities;

namespace Brindor.Battle.Simulation;

/// <summary>
/// One side's units bucketed by square cells on the ground, rebuilt each step into kept buffers, to find the
/// nearest without a walk over every unit: the nearest unit that is not charging, ties going to the earlier entity;
/// when all charge, the earliest charger. That is the choice a walk of the side in entity order makes.
/// </summary>
internal sealed class NearestEnemyGrid
{
    private const float MinCellSize = 2f;
    private const int MaxCellsPerAxis = 64;

    // A ring is left unsearched only when it is surely farther than the best found: rounding may put a point a
    // cell off, either way.
    private const int RoundingRings = 2;

    private readonly List<(Entity Unit, Vector3 Position)> _added = [];
    private (Entity Unit, Vector3 Position)[] _sorted = [];
    private int[] _cellStart = [];
    private Entity _firstCharger;
    private Vector3 _firstChargerPosition;
    private float _minX;
    private float _minZ;
    private float _cellSize;
    private int _width;
    private int _depth;

    public void Clear()
    {
        _added.Clear();
        _firstCharger = Entity.Null;
    }

    /// <summary>Adds a unit; units must come in entity order.</summary>
    public void Add(Entity unit, Vector3 position, bool charges)
    {
        if (!charges)
            _added.Add((unit, position));
        else if (_firstCharger.IsNull)
            (_firstCharger, _firstChargerPosition) = (unit, position);
    }

    /// <summary>Buckets the units added since the last clear.</summary>
    public void Build()
    {
        if (_added.Count == 0)
            return;
        float minX = float.PositiveInfinity,
            minZ = float.PositiveInfinity;
        float maxX = float.NegativeInfinity,
            maxZ = float.NegativeInfinity;
        foreach (var (_, p) in _added)
        {
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        (_minX, _minZ) = (minX, minZ);
        _cellSize = MathF.Max(
            MinCellSize,
            MathF.Max(maxX - minX, maxZ - minZ) / (MaxCellsPerAxis - 1)
        );
        _width = CellOf(maxX, minX) + 1;
        _depth = CellOf(maxZ, minZ) + 1;
        var cells = _width * _depth;
        if (_cellStart.Length < cells + 1)
            _cellStart = new int[cells + 1];
        Array.Clear(_cellStart, 0, cells + 1);
        foreach (var (_, p) in _added)
            _cellStart[Cell(p) + 1]++;
        for (var i = 1; i <= cells; i++)
            _cellStart[i] += _cellStart[i - 1];
        if (_sorted.Length < _added.Count)
            _sorted = new (Entity, Vector3)[_added.Count];
        // Each cell's units stay in entity order; _cellStart[c] runs ahead as cell c fills, then is moved back.
        foreach (var entry in _added)
            _sorted[_cellStart[Cell(entry.Position)]++] = entry;
        for (var i = cells; i > 0; i--)
            _cellStart[i] = _cellStart[i - 1];
        _cellStart[0] = 0;
    }

    public Entity Nearest(Vector3 position, out Vector3 at)
    {
        at = position;
        if (_added.Count == 0)
        {
            if (!_firstCharger.IsNull)
                at = _firstChargerPosition;
            return _firstCharger;
        }
        var best = float.PositiveInfinity;
        var chosen = Entity.Null;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Z))
            return chosen;
        var cx = Clamp((position.X - _minX) / _cellSize);
        var cz = Clamp((position.Z - _minZ) / _cellSize);
        var (right, back) = (_width - 1, _depth - 1);
        var firstRing = Math.Max(Math.Max(Math.Max(0, -cx), cx - right), Math.Max(-cz, cz - back));
        var lastRing = Math.Max(Math.Max(cx, right - cx), Math.Max(cz, back - cz));
        for (var ring = firstRing; ring <= lastRing; ring++)
        {
            var nearestInRing = Math.Max(0, ring - RoundingRings) * _cellSize;
            if (nearestInRing * nearestInRing > best)
                break;
            var (from, to) = (Math.Max(0, cx - ring), Math.Min(right, cx + ring));
            for (var z = Math.Max(0, cz - ring); z <= Math.Min(back, cz + ring); z++)
            {
                if (z == cz - ring || z == cz + ring)
                {
                    for (var x = from; x <= to; x++)
                        Search(z * _width + x, position, ref best, ref chosen, ref at);
                    continue;
                }
                if (cx - ring >= 0)
                    Search(z * _width + cx - ring, position, ref best, ref chosen, ref at);
                if (cx + ring <= right)
                    Search(z * _width + cx + ring, position, ref best, ref chosen, ref at);
            }
        }
        return chosen;
    }

    private void Search(
        int cell,
        Vector3 position,
        ref float best,
        ref Entity chosen,
        ref Vector3 at
    )
    {
        for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            var (unit, p) = _sorted[i];
            var distance = TargetingHelpers.DistanceSquared(position, p);
            if (distance < best || (distance == best && unit.Index < chosen.Index))
            {
                best = distance;
                chosen = unit;
                at = p;
            }
        }
    }

    private int CellOf(float value, float min) => (int)((value - min) / _cellSize);

    private int Cell(Vector3 p) => CellOf(p.Z, _minZ) * _width + CellOf(p.X, _minX);

    // Far outside the field a cell index only has to stay an int.
    private static int Clamp(float cells) => (int)MathF.Floor(Math.Clamp(cells, -1e6f, 1e6f));
}
