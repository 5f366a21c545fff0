namespace Brindor.Engine.Tests.Support;

/// <summary>What test components did, in order; each test's flow keeps its own, so tests side by side never mix.</summary>
public static class Journal
{
    private static readonly AsyncLocal<List<string>> Current = new();

    public static IReadOnlyList<string> Entries => Lines;

    private static List<string> Lines => Current.Value ??= [];

    public static void Write(string line) => Lines.Add(line);

    /// <summary>Gives the running flow an empty journal of its own.</summary>
    public static void Clear() => Current.Value = [];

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
