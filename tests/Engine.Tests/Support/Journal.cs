namespace Brindor.Engine.Tests.Support;

/// <summary>What test components did, in order.</summary>
public static class Journal
{
    private static readonly List<string> Lines = [];

    public static IReadOnlyList<string> Entries => Lines;

    public static void Write(string line) => Lines.Add(line);

    public static void Clear() => Lines.Clear();

    /// <summary>Like <see cref="Of"/> without fixed steps, whose count depends on how frame time falls.</summary>
    public static string[] OfWithoutFixedSteps(string prefix) =>
        [.. Of(prefix).Where(c => c != "FixedUpdate")];

    /// <summary>The entries with the given prefix, prefix removed.</summary>
    public static string[] Of(string prefix) =>
        [
            .. Lines
                .Where(l => l.StartsWith(prefix + ".", StringComparison.Ordinal))
                .Select(l => l[(prefix.Length + 1)..]),
        ];
}
