namespace Brindor.Game.Modes.Building;

/// <summary>Which way a row of buildings goes on: one cell step along the axis of the last step between two.</summary>
public static class ConsecutiveBuilding
{
    /// <summary>
    /// The direction after a building at <paramref name="cell"/>; a previous one at (0, 0) counts as none, which
    /// keeps <paramref name="direction"/>. The longer axis of the step wins, and ties go to x.
    /// </summary>
    public static (int X, int Y) NextDirection(
        (int X, int Y) previous,
        (int X, int Y) cell,
        (int X, int Y) direction
    )
    {
        if (previous == (0, 0))
            return direction;
        var dx = cell.X - previous.X;
        var dy = cell.Y - previous.Y;
        return Math.Abs(dx) < Math.Abs(dy)
            ? (0, Math.Clamp(dy, -1, 1))
            : (Math.Clamp(dx, -1, 1), 0);
    }
}
