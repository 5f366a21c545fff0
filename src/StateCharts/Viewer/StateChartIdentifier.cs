using System.Runtime.CompilerServices;

namespace Brindor.StateCharts.Viewer;

/// <summary>
/// The identifier of a chart owner of class <typeparamref name="T"/>: the class name followed by the owner's
/// tokens. The template id covers the first tokens only. The zero value holds the class name alone.
/// </summary>
public readonly struct StateChartIdentifier<T>
    : IStateChartIdentifier,
        IEquatable<StateChartIdentifier<T>>
{
    private const int AllTokens = byte.MaxValue;
    private const string Separator = "_";

    private readonly string[]? _idTokens;
    private readonly byte _templateIdLength;

    public StateChartIdentifier(params string[]? idTokens)
        : this(1, idTokens) { }

    public StateChartIdentifier(int templateIdLength, params string[]? idTokens)
    {
        _idTokens = [typeof(T).Name, .. idTokens ?? []];
        _templateIdLength = unchecked((byte)templateIdLength);
    }

    /// <summary>Token 0 is the class name.</summary>
    public string this[int key] =>
        key >= 0 && key < Tokens.Length
            ? Tokens[key]
            : throw new IndexOutOfRangeException($"The index '{key}' is out of bounds.");

    private string[] Tokens => _idTokens ?? [typeof(T).Name];

    public string GetTemplateId() => GetId(_templateIdLength - 1);

    public override string ToString() => GetId(AllTokens);

    /// <summary>True only when both hold the very same token array, or both hold none.</summary>
    public bool Equals(StateChartIdentifier<T> other) =>
        ReferenceEquals(_idTokens, other._idTokens);

    /// <summary>
    /// Compares texts: with an identifier of the same owner class, both texts; with anything else, this text
    /// against the class name alone.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj switch
        {
            null => false,
            StateChartIdentifier<T> other => string.Equals(
                ToString(),
                other.ToString(),
                StringComparison.Ordinal
            ),
            _ => string.Equals(ToString(), typeof(T).Name, StringComparison.Ordinal),
        };

    public override int GetHashCode() =>
        _idTokens is null ? 0 : RuntimeHelpers.GetHashCode(_idTokens);

    /// <summary>The same array, or arrays of one length whose tokens are equal strings at every position.</summary>
    public static bool operator ==(StateChartIdentifier<T> obj1, StateChartIdentifier<T> obj2) =>
        ReferenceEquals(obj1._idTokens, obj2._idTokens)
        || obj1.Tokens.AsSpan().SequenceEqual(obj2.Tokens);

    public static bool operator !=(StateChartIdentifier<T> obj1, StateChartIdentifier<T> obj2) =>
        !(obj1 == obj2);

    private string GetId(int count)
    {
        var tokens = Tokens;
        return count <= 1
            ? tokens[0]
            : string.Join(Separator, tokens, 0, Math.Min(count, tokens.Length));
    }
}
