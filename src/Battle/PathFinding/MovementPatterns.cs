namespace Brindor.Battle.PathFinding;

/// <summary>The neighbours a search may move to, in the order it tries them.</summary>
public static class MovementPatterns
{
    public static IReadOnlyList<Offset> Full { get; } =
    [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    public static IReadOnlyList<Offset> LateralOnly { get; } =
    [new(0, -1), new(-1, 0), new(1, 0), new(0, 1)];

    public static IReadOnlyList<Offset> DiagonalOnly { get; } =
    [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
}
