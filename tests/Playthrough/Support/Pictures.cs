using Brindor.WindowTesting;

namespace Brindor.Playthrough.Support;

/// <summary>Rough measures of what a screenshot shows, robust to the small noise of a software-rendered frame.</summary>
public static class Pictures
{
    private const int Tolerance = 12;

    // Every fourth pixel each way is plenty to see a moved world and keeps a comparison quick.
    private const int Stride = 4;

    /// <summary>Share of the picture within tolerance of the colour, 0 to 1.</summary>
    public static double ShareOf(Screenshot shot, (byte R, byte G, byte B) colour) =>
        Share(shot, (x, y) => Screenshot.IsNear(shot[x, y], colour, Tolerance));

    /// <summary>Share of the picture that differs from the other one, 0 to 1; pictures of other sizes differ wholly.</summary>
    public static double Difference(Screenshot a, Screenshot b) =>
        (a.Width, a.Height) != (b.Width, b.Height)
            ? 1
            : Share(a, (x, y) => !Screenshot.IsNear(a[x, y], b[x, y], Tolerance));

    /// <summary>
    /// Share of the picture that changed from <paramref name="still"/> to <paramref name="after"/> where nothing moved
    /// on its own: neither from <paramref name="before"/> to <paramref name="still"/> nor from <paramref name="after"/>
    /// to <paramref name="afterStill"/>. Water, clouds and walkers drop out, so a small change still shows.
    /// </summary>
    public static double ChangeBeyondMotion(
        Screenshot before,
        Screenshot still,
        Screenshot after,
        Screenshot afterStill
    ) =>
        new[] { before, after, afterStill }.Any(shot =>
            (shot.Width, shot.Height) != (still.Width, still.Height)
        )
            ? Difference(still, after)
            : Share(
                still,
                (x, y) =>
                    !Screenshot.IsNear(still[x, y], after[x, y], Tolerance)
                    && Screenshot.IsNear(before[x, y], still[x, y], Tolerance)
                    && Screenshot.IsNear(after[x, y], afterStill[x, y], Tolerance)
            );

    /// <summary>Share of the square of half-side <paramref name="reach"/> about a point (row 0 at the top) that differs.</summary>
    public static double Difference(Screenshot a, Screenshot b, int x, int y, int reach)
    {
        int hits = 0,
            all = 0;
        for (var row = Math.Max(0, y - reach); row < Math.Min(a.Height, y + reach); row++)
        {
            for (
                var column = Math.Max(0, x - reach);
                column < Math.Min(a.Width, x + reach);
                column++
            )
            {
                all++;
                if (!Screenshot.IsNear(a[column, row], b[column, row], Tolerance))
                    hits++;
            }
        }
        return all == 0 ? 0 : (double)hits / all;
    }

    /// <summary>Share of the picture that is not its most common colour: 0 for a bare sky.</summary>
    public static double Detail(Screenshot shot)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < shot.Height; y += Stride)
        {
            for (var x = 0; x < shot.Width; x += Stride)
                counts[shot[x, y]] = counts.GetValueOrDefault(shot[x, y]) + 1;
        }
        var common = counts.MaxBy(pair => pair.Value).Key;
        return 1 - ShareOf(shot, common);
    }

    private static double Share(Screenshot shot, Func<int, int, bool> counts)
    {
        int hits = 0,
            all = 0;
        for (var y = 0; y < shot.Height; y += Stride)
        {
            for (var x = 0; x < shot.Width; x += Stride)
            {
                all++;
                if (counts(x, y))
                    hits++;
            }
        }
        return (double)hits / all;
    }
}
