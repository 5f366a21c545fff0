using System.Numerics;
using Brindor.Avoidance;
using Brindor.Battle.PathFinding;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>The battle area's cells: cell (i, j) stands for the battlefield point (i − DimX / 2, j − DimY / 2).</summary>
internal readonly struct BattleAreaCells(Grid grid)
{
    public int OffsetX { get; } = grid.DimX / 2;

    public int OffsetY { get; } = grid.DimY / 2;

    /// <summary>The nearest cell of a battlefield point, kept inside the grid.</summary>
    public Cell CellOf(float x, float z) =>
        new(
            Math.Clamp(MathHelpers.RoundToCell(x + OffsetX), 0, grid.DimX - 1),
            Math.Clamp(MathHelpers.RoundToCell(z + OffsetY), 0, grid.DimY - 1)
        );
}

/// <summary>Writes the obstacles into the avoidance simulator as polygons and into the grid as blocked cells.</summary>
public sealed class ObstacleSystem(AvoidanceSimulator rvoSimulator, Grid battleAreaGrid)
    : BattleSystem
{
    private EntityQuery _obstacles = null!;
    private readonly List<Bounds> _now = [];
    private readonly List<Bounds> _polygons = [];

    /// <summary>It runs in every step, so that an obstacle gone is gone from the grid too.</summary>
    protected override bool AlwaysRuns => true;

    protected override void OnCreate() =>
        _obstacles = Query().With<Obstacle>().With<Bounds>().Without<IsDestroyed>();

    protected override void OnUpdate()
    {
        var (simulator, grid) = (rvoSimulator, battleAreaGrid);
        var cells = new BattleAreaCells(grid);
        _obstacles.CopyComponentsTo(_now);
        // The simulator's polygons are made anew only when the obstacles changed: they stand still all fight.
        var changed = !_now.SequenceEqual(_polygons);
        if (changed)
        {
            simulator.RemoveAllObstacles();
            _polygons.Clear();
            _polygons.AddRange(_now);
        }
        grid.ResetToDefaultCost();
        foreach (var bounds in _now)
        {
            if (changed)
                simulator.AddObstacle([
                    new(bounds.Min.X, bounds.Min.Y),
                    new(bounds.Max.X, bounds.Min.Y),
                    new(bounds.Max.X, bounds.Max.Y),
                    new(bounds.Min.X, bounds.Max.Y),
                ]);
            for (var x = bounds.Min.X; x <= bounds.Max.X; x++)
            for (var z = bounds.Min.Y; z <= bounds.Max.Y; z++)
                grid.BlockCell(cells.CellOf(x, z));
        }
        if (changed)
            simulator.ProcessObstacles();
    }
}

/// <summary>Bends the course of a unit that would run into an obstacle along a grid path past its far side.</summary>
public sealed class PathfindingSystem(Grid battleAreaGrid) : BattleSystem
{
    private EntityQuery _allObstaclesQuery = null!;
    private readonly List<Bounds> _obstacles = [];
    private readonly List<Cell> _cellsOnTheWay = [];
    private EntityQuery _walkers = null!;

    protected override void OnCreate()
    {
        _allObstaclesQuery = Query().With<Obstacle>().With<Bounds>().Without<IsDestroyed>();
        _walkers = Query()
            .With<Unit>()
            .WithList<GridPath>()
            .With<PreferredVelocity>()
            .With<Position>()
            .With<TargetPosition>()
            .With<UnitRadius>()
            .With<Team>()
            .With<MovementSpeed>()
            .Without<IsAttacking>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        _allObstaclesQuery.CopyComponentsTo(_obstacles);
        var obstacles = _obstacles;
        if (obstacles.Count == 0)
            return;
        var grid = battleAreaGrid;
        var cells = new BattleAreaCells(grid);
        foreach (var unit in _walkers.Pass())
            Follow(unit, obstacles, grid, cells);
    }

    private void Follow(
        Entities.Entity unit,
        List<Bounds> obstacles,
        Grid grid,
        BattleAreaCells cells
    )
    {
        var path = Store.GetList<GridPath>(unit);
        var position = Store.Get<Position>(unit).Value;
        var preferred = Store.Get<PreferredVelocity>(unit).Value;
        var radius = Store.Get<UnitRadius>(unit).Value;
        // One second ahead on the straight course.
        var ahead = new Vector2(position.X + preferred.X, position.Z + preferred.Y);
        var hit = 0;
        while (hit < obstacles.Count && !obstacles[hit].Intersects(ahead, radius))
            hit++;
        if (hit == obstacles.Count)
        {
            path.Clear();
            return;
        }
        if (path.Count == 0)
            Plan(unit, obstacles[hit], position, grid, cells, path);
        if (path.Count == 0)
            return;
        var waypoint = path[0].Value;
        // The squared distance is compared with the plain radius.
        if (Vector3.DistanceSquared(new Vector3(waypoint.X, 0, waypoint.Y), position) < radius)
        {
            path.RemoveAt(0);
            if (path.Count > 0)
                waypoint = path[0].Value;
        }
        SteerTowards(unit, new Vector3(waypoint.X, 0, waypoint.Y));
    }

    private void Plan(
        Entities.Entity unit,
        Bounds obstacle,
        Vector3 position,
        Grid grid,
        BattleAreaCells cells,
        List<GridPath> path
    )
    {
        var start = cells.CellOf(position.X, position.Z);
        var goalX =
            Store.Get<Team>(unit).Value == BattleTeam.TeamA
                ? obstacle.Max.X + cells.OffsetX + 1
                : obstacle.Min.X + cells.OffsetX - 1;
        var goal = new Cell(
            goalX,
            MathHelpers.RoundToCell(Store.Get<TargetPosition>(unit).Value.Z + cells.OffsetY)
        );
        grid.GetPath(start, goal, MovementPatterns.Full, int.MaxValue, null, _cellsOnTheWay);
        for (var i = 1; i < _cellsOnTheWay.Count; i++)
        {
            var cell = _cellsOnTheWay[i];
            path.Add(new Vector2(cell.X - cells.OffsetX, cell.Y - cells.OffsetY));
        }
    }
}

/// <summary>The asset key of an obstacle's look.</summary>
public static class ObstacleHelpers
{
    public const string TemplateSuffix = ".template";

    public static string GetObstacleGraphicAssetPath(string definitionId) =>
        definitionId + TemplateSuffix;
}
