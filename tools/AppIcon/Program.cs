using System.Globalization;

namespace Brindor.AppIcon;

/// <summary>
/// Writes the game's icon, the one its window carries: <c>FILE [SIDE]</c>, a PNG picture SIDE pixels square (256 by
/// default).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var side = 256;
        if (
            args.Length is < 1 or > 2
            || (
                args.Length == 2
                && !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out side)
            )
            || side < 1
        )
        {
            Console.Error.WriteLine("usage: AppIcon FILE [SIDE]");
            return 2;
        }
        File.WriteAllBytes(args[0], Content.Icons.AppIcon.Png(side));
        return 0;
    }
}
