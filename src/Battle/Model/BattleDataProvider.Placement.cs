/*
 * Decides where a squad may stand: its whole footprint must lie on spawn cells and overlap no
 * other squad. The same rule serves to check one position, to check the whole formation and to
 * search for a free cell. Nothing here moves a squad; the caller applies a found position.
 */
using System.Numerics;

namespace Brindor.Battle.Model;

public sealed partial class BattleDataProvider
{
    /// <summary>The squad's footprint at the cell lies in the spawn area and overlaps no other squad.</summary>
    public bool IsValidPositionForUnit(BattleUnitVO squad, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(squad);
        var footprint = new Definitions.CellRect(
            x,
            y,
            squad.Definition.Width,
            squad.Definition.Length
        );
        // The squad itself is left out by id, so it may shift onto its own cells: a 2×2 squad at
        // (3, 3) can be tested at (4, 3).
        return IsInSpawnArea(footprint)
            && !model.Units.Exists(other =>
                other.SquadId != squad.SquadId && other.Rect.Overlaps(footprint)
            );
    }

    public bool IsValidPosition(BattleUnitVO squad)
    {
        ArgumentNullException.ThrowIfNull(squad);
        return IsValidPositionForUnit(squad, squad.X, squad.Y);
    }

    /// <summary>The footprint's cells that are free spawn cells, and whether the whole footprint is valid.</summary>
    public bool IsValidPositionForUnit(BattleUnitVO squad, out HashSet<(int X, int Y)> validCells)
    {
        ArgumentNullException.ThrowIfNull(squad);
        // Judged cell by cell, so the set can hold cells even when the method returns false.
        validCells =
        [
            .. squad
                .Rect.Cells()
                .Where(cell =>
                    GetSpawnArea().Exists(spawn => spawn.Rect.Contains(cell.X, cell.Y))
                    && !model.Units.Exists(other =>
                        other.SquadId != squad.SquadId && other.Rect.Contains(cell.X, cell.Y)
                    )
                ),
        ];
        return IsValidPosition(squad);
    }

    public bool IsValidFormation() => GetOwnUnits().TrueForAll(IsValidPosition);

    /// <summary>
    /// Each cell may lie in a different spawn rectangle, so a footprint can straddle two adjoining
    /// ones.
    /// </summary>
    public bool IsInSpawnArea(Definitions.CellRect rect) =>
        rect.Cells()
            .All(cell => GetSpawnArea().Exists(spawn => spawn.Rect.Contains(cell.X, cell.Y)));

    /// <summary>The free cell whose footprint centre lies nearest the front of the spawn area.</summary>
    public bool TryFindFreePositionForUnit(BattleUnitVO squad, out (int X, int Y) position)
    {
        ArgumentNullException.ThrowIfNull(squad);
        var area = GetSpawnArea();
        position = (0, 0);
        // Max and Average throw on an empty sequence.
        if (area.Count == 0)
            return false;
        var focus = new Vector2(
            area.Max(spawn => spawn.Rect.XMax),
            area.Average(spawn => spawn.Rect.Center.Y)
        );
        // Distance runs from the footprint's centre, not its corner: with the focus at (6, 3), a
        // 2×2 squad at (4, 2) has its centre at (5, 3), distance 1. Ties keep the area's order.
        var best = area.SelectMany(spawn => spawn.Rect.Cells())
            .Where(cell => IsValidPositionForUnit(squad, cell.X, cell.Y))
            .OrderBy(cell => Vector2.Distance(focus, new Vector2(cell.X, cell.Y) + squad.Extents2))
            .Select(cell => ((int X, int Y)?)cell)
            .FirstOrDefault();
        // The nullable cast above tells "none" apart from a real cell (0, 0).
        if (best is not { } found)
            return false;
        position = found;
        return true;
    }
}
