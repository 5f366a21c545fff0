/*
 * Generates random stages of 10 by 10 squares with CsCheck, builds a surface from each and checks
 * its paths against a plain search over the squares. Each sample builds two stages in turn into
 * the same registered data, so the second round also shows that queries follow a rebuild. In
 * CheckPaths, Connected decides whether a path must be complete or partial, and Crosses makes sure
 * that no leg enters a blocked square. Squares are numbered row by row as z * Squares + x, and the
 * helpers all rely on that.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Tests.Support;
using CsCheck;

namespace Brindor.Engine.Tests.Navigation;

/// <summary>On random stages of blocked squares, paths keep off the blocks and exist exactly where a way exists.</summary>
public sealed class PathPropertyTests : EngineTest
{
    private const int Squares = 10;
    private const float SquareSize = 2;
    private const float StageSize = Squares * SquareSize;

    // Blocks are tested shrunk by this much, so a path along a block's side does not count as crossing it.
    private const float Touch = 1e-3f;

    [Fact]
    public void Paths_avoid_blocks_exist_exactly_between_connected_squares_and_follow_a_rebuild()
    {
        // Only indexes divisible by 3 can end up blocked, and with ten squares to a row these lie
        // on diagonals. Whole diagonals can cut a corner off: with 3, 12, 21 and 30 blocked,
        // squares 0, 1, 2, 10, 11 and 20 are fenced in, which calls for partial paths.
        var layout = Gen.Bool.Array[Squares * Squares];
        // The samples share Host and the static NavigationMesh, so they must run on one thread.
        Gen.Select(layout, layout, Gen.Int[0, Squares * Squares - 1].Array[8])
            .Sample(
                (before, after, picks) =>
                {
                    var data = new NavigationMeshData();
                    var instance = NavigationMesh.AddNavMeshData(data);
                    foreach (var blocked in new[] { before, after })
                    {
                        // Keep most of the stage open, or there is little to walk.
                        var stage = blocked.Select((b, i) => b && i % 3 == 0).ToArray();
                        Surfaces.Build(
                            Host,
                            data,
                            Surfaces.Exact,
                            Sources(stage),
                            Surfaces.StageBounds(StageSize)
                        );
                        CheckPaths(stage, picks);
                    }
                    // Queries look at all registered surfaces, so a stage left behind would answer
                    // for the next sample.
                    instance.Remove();
                },
                iter: 200,
                threads: 1
            );
    }

    private static void CheckPaths(bool[] blocked, int[] picks)
    {
        // Doubles are dropped so that a path never starts and ends in the same square. With fewer
        // than two open picks there is nothing to check.
        var open = picks.Where(p => !blocked[p]).Distinct().ToArray();
        var path = new NavigationPath();
        for (var i = 0; i + 1 < open.Length; i++)
        {
            var (from, to) = (open[i], open[i + 1]);
            var start = Centre(from);
            var goal = Centre(to);
            // Both ends are open ground, so the call succeeds even where no way joins them; only
            // the status tells the difference.
            Assert.True(NavigationMesh.CalculatePath(start, goal, NavigationMesh.AllAreas, path));
            var connected = Connected(blocked, from, to);
            Assert.Equal(
                connected ? NavigationPathStatus.Complete : NavigationPathStatus.Partial,
                path.Status
            );
            Assert.Equal(start, path.Corners[0]);
            if (connected)
                Assert.True(Vector3.Distance(goal, path.Corners[^1]) < 1e-3f);
            for (var c = 0; c + 1 < path.CornerCount; c++)
            {
                var (a, b) = (path.Corners[c], path.Corners[c + 1]);
                for (var square = 0; square < blocked.Length; square++)
                {
                    if (blocked[square])
                        Assert.False(
                            Crosses(a, b, square),
                            $"Leg {a} -> {b} crosses blocked square {square}."
                        );
                }
            }
        }
    }

    private static NavigationBuildSource[] Sources(bool[] blocked) =>
        [
            Surfaces.Ground(StageSize),
            .. blocked
                .Select((b, i) => (b, i))
                .Where(x => x.b)
                .Select(x =>
                {
                    var (minX, minZ) = Corner(x.i);
                    return Surfaces.Box(minX, minZ, minX + SquareSize, minZ + SquareSize);
                }),
        ];

    /// <summary>
    /// Square 37 has column 7 and row 3, so its corner is at (14, 6) and its centre at (15, 7).
    /// </summary>
    private static (float X, float Z) Corner(int square) =>
        (square % Squares * SquareSize, square / Squares * SquareSize);

    private static Vector3 Centre(int square)
    {
        var (x, z) = Corner(square);
        return new Vector3(x + SquareSize / 2, 0, z + SquareSize / 2);
    }

    /// <summary>Whether two open squares are joined through open squares sharing a side.</summary>
    private static bool Connected(bool[] blocked, int from, int to)
    {
        var seen = new bool[blocked.Length];
        var queue = new Queue<int>([from]);
        // Marked when queued rather than when visited, so no square is queued twice.
        seen[from] = true;
        while (queue.TryDequeue(out var square))
        {
            if (square == to)
                return true;
            var (x, z) = (square % Squares, square / Squares);
            // Sides only, no diagonals: two blocked squares that meet at a corner leave no gap to
            // walk through.
            foreach (var (nx, nz) in new[] { (x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1) })
            {
                // May name a wrong square until the range tests below have passed: x -1 in row 2
                // gives 19, the last square of row 1. That is why nx and nz are tested before next
                // is used as an index.
                var next = nz * Squares + nx;
                if (
                    nx < 0
                    || nz < 0
                    || nx >= Squares
                    || nz >= Squares
                    || blocked[next]
                    || seen[next]
                )
                    continue;
                seen[next] = true;
                queue.Enqueue(next);
            }
        }
        return false;
    }

    /// <summary>Whether the leg runs through the inside of the square, seen from above.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, int square)
    {
        var (minX, minZ) = Corner(square);
        var (lowX, highX, lowZ, highZ) = (
            minX + Touch,
            minX + SquareSize - Touch,
            minZ + Touch,
            minZ + SquareSize - Touch
        );
        // The part of the leg still inside, as shares of its length from 0 at a to 1 at b. Each
        // Clip narrows it by one axis. From (1, 1) to (5, 1), square 1 leaves about 0.25 to 0.75,
        // so it is crossed.
        float enter = 0,
            leave = 1;
        return Clip(a.X, b.X - a.X, lowX, highX, ref enter, ref leave)
            && Clip(a.Z, b.Z - a.Z, lowZ, highZ, ref enter, ref leave);
    }

    private static bool Clip(
        float start,
        float delta,
        float low,
        float high,
        ref float enter,
        ref float leave
    )
    {
        // A leg that runs along the slab is inside it for its whole length or not at all, and
        // dividing by its delta would be useless.
        if (MathF.Abs(delta) < 1e-9f)
            return start > low && start < high;
        var t1 = (low - start) / delta;
        var t2 = (high - start) / delta;
        // A leg heading the negative way meets high before low, so the smaller of the two is the
        // entry.
        enter = MathF.Max(enter, MathF.Min(t1, t2));
        leave = MathF.Min(leave, MathF.Max(t1, t2));
        return enter < leave;
    }
}
