using System.Numerics;

namespace Brindor.Avoidance;

/// <summary>
/// The agents of one step bucketed in square cells no smaller than the farthest neighbour distance, so that an
/// agent's neighbours all stand in the block of nine cells around it. Rebuilt each step into kept buffers.
/// </summary>
internal sealed class AgentGrid
{
    private const int MaxCellsPerAxis = 128;

    // A little wider than the reach, so that rounding never puts a neighbour two cells away.
    private const float RoundingMargin = 1.001f;

    private Agent[] _sorted = [];
    private int[] _cellStart = [];
    private float _minX;
    private float _minY;
    private float _cellSize;
    private int _width;
    private int _depth;

    public void Build(List<Agent> agents)
    {
        IsUsable = false;
        if (agents.Count == 0)
            return;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var reach = 0f;
        foreach (var agent in agents)
        {
            min = Vector2.Min(min, agent.Position);
            max = Vector2.Max(max, agent.Position);
            reach = MathF.Max(reach, agent.NeighbourDistance);
        }
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y + reach))
            return;
        (_minX, _minY) = (min.X, min.Y);
        var span = max - min;
        _cellSize = MathF.Max(
            MathF.Max(reach * RoundingMargin, float.Epsilon),
            MathF.Max(span.X, span.Y) / (MaxCellsPerAxis - 1)
        );
        _width = CellOf(max.X, _minX) + 1;
        _depth = CellOf(max.Y, _minY) + 1;
        var cells = _width * _depth;
        if (_cellStart.Length < cells + 1)
            _cellStart = new int[cells + 1];
        Array.Clear(_cellStart, 0, cells + 1);
        foreach (var agent in agents)
            _cellStart[Cell(agent.Position) + 1]++;
        for (var i = 1; i <= cells; i++)
            _cellStart[i] += _cellStart[i - 1];
        if (_sorted.Length < agents.Count)
            _sorted = new Agent[agents.Count];
        foreach (var agent in agents)
            _sorted[_cellStart[Cell(agent.Position)]++] = agent;
        for (var i = cells; i > 0; i--)
            _cellStart[i] = _cellStart[i - 1];
        _cellStart[0] = 0;
        IsUsable = true;
    }

    /// <summary>Whether the last build could bucket every agent; one off the map of numbers cannot be.</summary>
    public bool IsUsable { get; private set; }

    public (int X, int Y) CellAt(Vector2 position) =>
        (CellOf(position.X, _minX), CellOf(position.Y, _minY));

    /// <summary>The agents of a cell, in no set order; none outside the grid.</summary>
    public ReadOnlySpan<Agent> AgentsIn(int x, int y)
    {
        if (x < 0 || y < 0 || x >= _width || y >= _depth)
            return [];
        var cell = y * _width + x;
        return _sorted.AsSpan(_cellStart[cell], _cellStart[cell + 1] - _cellStart[cell]);
    }

    private int CellOf(float value, float min) => (int)((value - min) / _cellSize);

    private int Cell(Vector2 p) => CellOf(p.Y, _minY) * _width + CellOf(p.X, _minX);
}
