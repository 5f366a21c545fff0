namespace Brindor.Core.Collections;

/// <summary>An equality comparer made from a two-argument function.</summary>
/// <remarks>
/// Every array hashes to 0, so arrays are told apart by the function alone; other objects keep their own
/// hash, so in a hash container they are equal only when the function agrees and their hashes match.
/// </remarks>
public sealed class LinqComparer<T>(Func<T, T, bool> compareFunction) : IEqualityComparer<T>
{
    public Func<T, T, bool> CompareFunction { get; set; } = compareFunction;

    public bool Equals(T? x, T? y) => CompareFunction(x!, y!);

    public int GetHashCode(T obj) => obj is Array ? 0 : obj?.GetHashCode() ?? 0;
}
